using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.Sound;

/// <summary>An audio's clip has loaded and it has started; sent on the sound module's dispatcher.</summary>
public sealed class SoundLoadFinishMessage : GameMessage
{
    private Audio? _audio;

    public Audio? Audio => _audio;

    /// <summary>Sets every field.</summary>
    public SoundLoadFinishMessage Assemble(Audio audio)
    {
        _audio = audio;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        base.Reset();
        _audio = null;
    }
}
