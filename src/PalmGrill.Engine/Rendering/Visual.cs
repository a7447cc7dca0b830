using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Engine.Rendering;

/// <summary>
/// Says how an object looks in the world, by kind ("palm", "rock", "hut", "sea"…). The backend keeps one
/// table from kind to the code that draws it; content names kinds, never meshes or files.
/// Besides the kind, a look carries view data: what the game wants shown right now (a bar, a label, an
/// effect that started at some moment). The game fills it when the value changes; the backend reads only
/// this, never the game's own state, so every rule stays in the game.
/// </summary>
public sealed class Visual : Behaviour
{
    public string Kind { get; set; } = "";

    public Rgba Color { get; set; } = Rgba.White;

    public Rgba Accent { get; set; } = Rgba.White;

    /// <summary>
    /// The colours the look may be given later (a jet ski painted anew for each ride), so the backend can make each
    /// ready with the island instead of on its first sight; empty when <see cref="Color"/> stays as it is.
    /// </summary>
    public IReadOnlyList<Rgba> Colours { get; set; } = [];

    /// <summary>Size of the look in world units (before the object's scale).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>An icon drawn with the look (a dish over a stand, the dish carried), if any.</summary>
    public string? Icon { get; set; }

    /// <summary>A number that varies the look between objects of one kind.</summary>
    public int Variant { get; set; }

    /// <summary>Static scenery can be merged into one mesh by the backend.</summary>
    public bool Static { get; set; }

    // ---- view data ----

    /// <summary>A bar from 0 to 1 shown with the look (work in progress); null for none.</summary>
    public float? Progress { get; set; }

    /// <summary>A short rich-text label (a price, an amount); empty for none.</summary>
    /// <remarks>One set with <see cref="SetLabel"/> becomes a string only when this is read.</remarks>
    public string Label
    {
        get => _label.Text;
        set => _label.Set(value);
    }

    /// <summary>The label's characters, read without making a string of them.</summary>
    public ReadOnlySpan<char> LabelChars => _label.Chars;

    /// <summary>
    /// Sets the label from characters, copied into the look's own buffer: an amount that changes as the game runs
    /// (a tip jar's total) shows without a new string each time.
    /// </summary>
    public void SetLabel(ReadOnlySpan<char> text) => _label.Set(text);

    /// <summary>Characters the label holds before its buffer grows: given to a look that shows amounts, made with it.</summary>
    public int LabelRoom
    {
        get => _label.Room;
        init => _label = new TextBuffer(value);
    }

    private readonly TextBuffer _label = new();

    /// <summary>A longer text shown apart from the label (a speech bubble); empty for none.</summary>
    public string Caption { get; set; } = "";

    /// <summary>How many of <see cref="Icon"/> the look shows (a badge above one); 0 hides it.</summary>
    public int Count { get; set; }

    /// <summary>A second icon, shown next to the first when <see cref="Count2"/> is above 0.</summary>
    public string? Icon2 { get; set; }

    public int Count2 { get; set; }

    /// <summary>Kinds of the accessories a figure wears over its own look (a hat, a coat, a tool in hand); empty for none.</summary>
    public IReadOnlyList<string> Worn { get; set; } = [];

    /// <summary>The player can pay for what the look offers.</summary>
    public bool Affordable { get; set; }

    /// <summary>
    /// Show <see cref="Affordable"/> the colour-blind-safe way: in colours every kind of colour vision tells apart,
    /// with a shape as well (a tick or a lock on a price, a coin on the affordable marker).
    /// </summary>
    public bool ColourBlindSafe { get; set; }

    /// <summary>The thing is at work (a machine cooking).</summary>
    public bool Busy { get; set; }

    public VisualMotion Motion { get; set; }

    /// <summary>0 to 1 through a one-shot bounce (after a tap); 0 at rest.</summary>
    public float Bounce { get; set; }

    /// <summary>The kind of the one-shot effect last started on the look, or null.</summary>
    public string? Effect { get; private set; }

    /// <summary>World time (<see cref="GameTime.Time"/>) at which <see cref="Effect"/> started.</summary>
    public double EffectStart { get; private set; }

    /// <summary>World time at which the look last became live (a sparkle plays from there).</summary>
    public double ShownAt { get; private set; }

    /// <summary>A widget the look's effect heads for (collected coins fly to the money counter).</summary>
    public UiElement? Target { get; set; }

    /// <summary>Starts a one-shot effect now; the backend knows how long each kind lasts.</summary>
    public void StartEffect(string kind)
    {
        Effect = kind;
        EffectStart = Time.Time;
    }

    /// <summary>Seconds since <paramref name="kind"/> started at world time <paramref name="now"/>; infinite when it is not the effect playing.</summary>
    public float EffectAge(string kind, double now) => Effect == kind ? (float)(now - EffectStart) : float.PositiveInfinity;

    /// <summary>Where <see cref="Target"/> is on the virtual screen now (its centre), or null when it is not shown.</summary>
    public Vector2? TargetPoint => Target is { IsLive: true } t ? t.Rect.Center : null;

    protected internal override void OnEnable() => ShownAt = Time.Time;
}
