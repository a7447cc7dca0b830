using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Animation;

/// <summary>
/// Named states with lengths, bool parameters and a callback when a state finishes. An interface icon with an
/// animator bounces while its state plays; in the world the game turns its states into its looks' view data
/// (<see cref="Rendering.Visual.Bounce"/>), so the renderer never needs a state's name.
/// State names may carry a layer prefix ("Base Layer.topiconanim"); lookups accept either form.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, (float Length, bool Loop, string? Next)> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private bool _finishedFired;

    public string State { get; private set; } = "";

    public float StateTime { get; private set; }

    /// <summary>0 to 1 through the current state (looping states wrap).</summary>
    public float NormalizedTime
    {
        get
        {
            if (!_states.TryGetValue(State, out var s) || s.Length <= 0) return 1f;
            return s.Loop ? StateTime / s.Length % 1f : Math.Clamp(StateTime / s.Length, 0f, 1f);
        }
    }

    public float Speed { get; set; } = 1f;

    public event Action<string>? StateFinished;

    public Animator AddState(string name, float length, bool loop = false, string? next = null)
    {
        _states[Short(name)] = (length, loop, next == null ? null : Short(next));
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(Short(name));

    public void Play(string name)
    {
        State = Known(name) ?? Short(name);
        StateTime = 0;
        _finishedFired = false;
    }

    public bool IsInState(string name) => State == Short(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    protected internal override void OnUpdate()
    {
        if (State.Length == 0) return;
        StateTime += Time.DeltaTime * Speed;
        if (!_states.TryGetValue(State, out var s) || s.Loop || _finishedFired || StateTime < s.Length) return;
        _finishedFired = true;
        var finished = State;
        if (s.Next != null) Play(s.Next);
        StateFinished?.Invoke(finished);
    }

    // the same few state names are played over and over: each is cut once (per thread: each world has its own)
    [ThreadStatic] private static Dictionary<string, string>? _shortNames;

    /// <summary>The name of this animator's own state <paramref name="name"/> names (prefix or not), found without cutting a new string.</summary>
    private string? Known(string name)
    {
        var shortName = name.AsSpan(name.LastIndexOf('.') + 1);
        return _states.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(shortName, out var key, out _) ? key : null;
    }

    private static string Short(string name)
    {
        var dot = name.LastIndexOf('.');
        if (dot < 0) return name;
        var known = _shortNames ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (!known.TryGetValue(name, out var cut))
        {
            cut = name[(dot + 1)..];
            if (known.Count < 256) known[name] = cut;
        }
        return cut;
    }
}
