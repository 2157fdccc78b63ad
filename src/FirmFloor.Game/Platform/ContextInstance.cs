using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Platform;

/// <summary>The platform services' one-per-game objects: found in the current game, or made there on first use.</summary>
internal static class ContextInstance
{
    /// <summary>The current game's <typeparamref name="T"/>, made with <paramref name="create"/> when it has none; null outside a game.</summary>
    public static T? GetOrCreate<T>(Func<T> create)
        where T : class
    {
        var context = GameContext.Current;
        if (context == null)
        {
            return null;
        }

        if (context.Find<T>() is { } found)
        {
            return found;
        }

        var made = create();
        context.SetInstance(made);
        return made;
    }
}
