namespace FirmFloor.Game.Platform.Sound;

/// <summary>The description of one sound for the 2D player.</summary>
public sealed class SoundBaseInfo
{
    /// <summary>The effect key.</summary>
    public string Key { get; set; } = "";

    public string Category { get; set; } = "";

    /// <summary>Clip name; several may be joined by ":".</summary>
    public string Name { get; set; } = "";

    public string PlayMode { get; set; } = "";

    /// <summary>Length.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; set; }

    /// <summary>Loops.</summary>
    public bool IsLoop { get; set; }

    /// <summary>Effect keys that block this one.</summary>
    public string MutexSoundID { get; set; } = "";

    /// <summary>Effect keys this one stops.</summary>
    public string MutexAndStopSoundID { get; set; } = "";

    /// <summary>Volume, 0 … 1.</summary>
    public float Volume { get; set; }

    /// <summary>Easing of the fade-in.</summary>
    public int FadeInCurveId { get; set; }

    /// <summary>Easing of the fade-out.</summary>
    public int FadeOutCurveId { get; set; }

    /// <summary>Fade-in length in seconds.</summary>
    public float FadeInTime { get; set; }

    /// <summary>Fade-out length in seconds.</summary>
    public float FadeOutTime { get; set; }

    /// <summary>Lowest pitch.</summary>
    public float PitchMin { get; set; }

    /// <summary>Highest pitch.</summary>
    public float PitchMax { get; set; }
}
