using FirmFloor.Engine.Hosting;

namespace FirmFloor.Rules.Core;

/// <summary>
/// Everything one running game shares: its module and pool instances, its clock, its random source and its options.
/// The context is current per thread while a game is being driven, so several games can run side by side (tests).
/// </summary>
public sealed class GameContext
{
    [ThreadStatic]
    private static GameContext? _current;

    private readonly Dictionary<Type, object> _instances = [];

    /// <summary>
    /// Creates a context; it becomes current only inside <see cref="Enter"/>. <paramref name="wallClock"/> is the real
    /// time (the system clock when not given) for what must carry it even in a simulated run, such as file names.
    /// </summary>
    public GameContext(IClock clock, IRandomSource random, GameOptions options, IClock? wallClock = null)
    {
        Clock = clock;
        WallClock = wallClock ?? new SystemClock();
        Random = random;
        Options = options;
        LogOutput = options.LogToConsole ? Console.Error : null;
    }

    /// <summary>The context of the game driven on this thread, or null.</summary>
    public static GameContext? Current => _current;

    /// <summary>The game's only clock.</summary>
    public IClock Clock { get; }

    /// <summary>The real time, for names of files the player may look at; the game's rules use <see cref="Clock"/>.</summary>
    public IClock WallClock { get; }

    /// <summary>The game's only random source.</summary>
    public IRandomSource Random { get; }

    /// <summary>The options the game was started with.</summary>
    public GameOptions Options { get; }

    /// <summary>Where the console log sink writes; null keeps the console silent.</summary>
    public TextWriter? LogOutput { get; set; }

    /// <summary>Makes this context current on the calling thread until the returned scope is disposed.</summary>
    public Scope Enter()
    {
        var previous = _current;
        _current = this;
        return new Scope(previous);
    }

    /// <summary>
    /// Makes no context current on the calling thread until the returned scope is disposed, for work that must not
    /// touch the running game's instances (the content check builds table holders of its own).
    /// </summary>
    public static Scope Leave()
    {
        var previous = _current;
        _current = null;
        return new Scope(previous);
    }

    /// <summary>The instance of exactly type <typeparamref name="T"/> in the current context, or null.</summary>
    public static T? Get<T>()
        where T : class => _current?.Find<T>();

    /// <summary>The instance of exactly type <typeparamref name="T"/> in this context, or null.</summary>
    public T? Find<T>()
        where T : class => _instances.TryGetValue(typeof(T), out var instance) ? (T)instance : null;

    /// <summary>Makes <paramref name="instance"/> the one instance of its runtime type; a later one replaces it.</summary>
    public void SetInstance(object instance) => _instances[instance.GetType()] = instance;

    /// <summary>Makes <paramref name="instance"/> the one <typeparamref name="T"/> (an interface or base type) of this context.</summary>
    public void Register<T>(T instance)
        where T : class => _instances[typeof(T)] = instance;

    /// <summary>Forgets the instance of type <typeparamref name="T"/>.</summary>
    public void RemoveInstance<T>() => _instances.Remove(typeof(T));

    /// <summary>Restores the previously current context when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly GameContext? _previous;

        internal Scope(GameContext? previous) => _previous = previous;

        /// <inheritdoc />
        public void Dispose() => _current = _previous;
    }
}
