using PalmGrill.Engine.Core;
using PalmGrill.Engine.Input;

namespace PalmGrill.Engine.UI;

/// <summary>
/// A one-line text box the player types into. A tap gives it the keyboard's focus (a tap elsewhere takes it away);
/// while focused it takes the typed text and the editing keys before any update runs: Left/Right, Home/End,
/// Backspace/Delete, Ctrl+V or Shift+Insert to paste, Tab to the next field, Enter to submit, Escape to let go.
/// A masked field shows a dot for every character. The caret and the horizontal scroll are worked out here, so
/// the renderer only draws <see cref="ShownText"/> from <see cref="TextLeft"/> and the caret at <see cref="CaretX"/>.
/// </summary>
public sealed class UiTextField : UiPanel, IKeyboardTarget
{
    /// <summary>What a masked field shows for each character.</summary>
    public const char MaskChar = '•';

    /// <summary>Space between the box's edges and its text.</summary>
    public const float Padding = 26f;

    private string _text = "";
    private int _caret;
    private float _scroll;
    private double _lastEdit;

    public UiTextField()
    {
        RaycastTarget = true;
        CornerRadius = 22f;
        Color = Rgba.White;
        Outline = new Rgba(190, 190, 205);
        OutlineWidth = 4f;
    }

    public string Text
    {
        get => _text;
        set
        {
            var clean = Clean(value ?? "", MaxLength);
            if (clean == _text) return;
            _text = clean;
            _caret = Math.Min(_caret, _text.Length);
        }
    }

    /// <summary>Shown in grey while the field is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>A password: every character shows as <see cref="MaskChar"/>.</summary>
    public bool Masked { get; set; }

    /// <summary>The most characters the field holds; typing and pasting stop there.</summary>
    public int MaxLength { get; set; } = 64;

    /// <summary>Which characters the field takes (all printable ones when null).</summary>
    public Func<char, bool>? Accepts { get; set; }

    public float FontSize { get; set; } = 46f;

    public Rgba TextColor { get; set; } = new(40, 44, 70);

    public Rgba PlaceholderColor { get; set; } = new(150, 154, 170);

    /// <summary>The outline while the field has the focus.</summary>
    public Rgba FocusColor { get; set; } = new(67, 111, 198);

    /// <summary>The caret's place: the number of characters before it.</summary>
    public int Caret
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public bool IsFocused => ReferenceEquals(World.Input.Focus, this);

    /// <summary>The text changed by typing, deleting or pasting.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed in the field.</summary>
    public event Action? Submitted;

    /// <summary>Escape let go of the field.</summary>
    public event Action? Cancelled;

    public bool AcceptsKeyboard => IsLive;

    /// <summary>What the field shows: the text, or dots for a masked one.</summary>
    public string ShownText => Masked ? new string(MaskChar, _text.Length) : _text;

    /// <summary>Where the shown text starts (left of the box's inner edge when scrolled), in virtual pixels.</summary>
    public float TextLeft => Rect.X + Padding - _scroll;

    /// <summary>The caret's x on the virtual screen.</summary>
    public float CaretX => TextLeft + Measure(ShownText.AsSpan(0, _caret));

    /// <summary>Whether the caret is drawn now: while focused, blinking, and steady just after each edit.</summary>
    public bool CaretVisible => IsFocused && (World.Time.UnscaledTime - _lastEdit) % 1.0 < 0.6;

    public void Focus()
    {
        if (!IsLive) return;
        World.Input.SetFocus(this);
        _lastEdit = World.Time.UnscaledTime;
    }

    public void Blur()
    {
        if (IsFocused) World.Input.SetFocus(null);
    }

    void IKeyboardTarget.FocusLost() { }

    protected internal override void OnPress()
    {
        Focus();
        Caret = CaretFromX(World.Input.Position.X);
    }

    protected internal override void OnDisable() => Blur();

    protected internal override void OnDestroy() => Blur();

    protected internal override void OnLateUpdate() => KeepCaretInView();

    public void HandleKeyboard(InputState input)
    {
        var ctrl = input.IsKeyDown(Key.Control);
        var shift = input.IsKeyDown(Key.Shift);
        if (input.TypedText.Length > 0) Insert(input.TypedText);
        if (input.WasKeyPressed(Key.Left)) Move(_caret - 1);
        if (input.WasKeyPressed(Key.Right)) Move(_caret + 1);
        if (input.WasKeyPressed(Key.Home)) Move(0);
        if (input.WasKeyPressed(Key.End)) Move(_text.Length);
        if (input.WasKeyPressed(Key.Backspace) && _caret > 0)
        {
            _text = _text.Remove(_caret - 1, 1);
            _caret--;
            Edited();
        }
        if (input.WasKeyPressed(Key.Delete) && _caret < _text.Length)
        {
            _text = _text.Remove(_caret, 1);
            Edited();
        }
        if ((ctrl && input.WasKeyPressed(Key.V)) || (shift && input.WasKeyPressed(Key.Insert)))
            Insert(World.Platform.Clipboard?.GetText() ?? "");
        if (input.WasKeyPressed(Key.Tab))
        {
            FocusNext(shift ? -1 : 1);
            return;
        }
        if (input.WasKeyPressed(Key.Enter)) Submitted?.Invoke();
        if (input.WasKeyPressed(Key.Escape))
        {
            Blur();
            Cancelled?.Invoke();
        }
    }

    /// <summary>Inserts text at the caret, keeping only what the field takes and no more than fits.</summary>
    public void Insert(string typed)
    {
        var room = MaxLength - _text.Length;
        if (room <= 0) return;
        var clean = Clean(typed, room);
        if (clean.Length == 0) return;
        _text = _text.Insert(_caret, clean);
        _caret += clean.Length;
        Edited();
    }

    private string Clean(string s, int room)
    {
        var sb = new System.Text.StringBuilder(Math.Min(s.Length, Math.Max(room, 0)));
        foreach (var c in s)
        {
            if (sb.Length >= room) break;
            // one line of printable text: line breaks, tabs and halves of surrogate pairs stay out
            if (char.IsControl(c) || char.IsSurrogate(c)) continue;
            if (Accepts != null && !Accepts(c)) continue;
            sb.Append(c);
        }
        return sb.ToString();
    }

    private void Move(int to)
    {
        Caret = to;
        _lastEdit = World.Time.UnscaledTime;
    }

    private void Edited()
    {
        _lastEdit = World.Time.UnscaledTime;
        Changed?.Invoke(_text);
    }

    private void FocusNext(int step)
    {
        var fields = new List<UiTextField>();
        World.FindLive(fields);
        fields.Sort(static (a, b) =>
        {
            var ra = a.Rect;
            var rb = b.Rect;
            return MathF.Abs(ra.Y - rb.Y) > 1f ? ra.Y.CompareTo(rb.Y) : ra.X.CompareTo(rb.X);
        });
        var at = fields.IndexOf(this);
        if (fields.Count < 2 || at < 0) return;
        var next = fields[((at + step) % fields.Count + fields.Count) % fields.Count];
        next.Focus();
        next.Caret = next.Text.Length;
    }

    private float Measure(ReadOnlySpan<char> text) => text.Length == 0 ? 0 : World.TextMeasurer.Width(text, FontSize, false);

    /// <summary>The caret position nearest to a point's x (a tap into the text).</summary>
    public int CaretFromX(float x)
    {
        var shown = ShownText;
        var left = TextLeft;
        for (var i = 0; i < shown.Length; i++)
        {
            var before = Measure(shown.AsSpan(0, i));
            var after = Measure(shown.AsSpan(0, i + 1));
            if (x < left + (before + after) / 2) return i;
        }
        return shown.Length;
    }

    // scrolls just enough that the caret stays inside the box; a text that fits never scrolls
    private void KeepCaretInView()
    {
        var inner = MathF.Max(1f, Rect.Width - 2 * Padding);
        var shown = ShownText;
        var full = Measure(shown);
        var caret = Measure(shown.AsSpan(0, _caret));
        if (full <= inner) _scroll = 0;
        else
        {
            if (caret - _scroll > inner) _scroll = caret - inner;
            if (caret - _scroll < 0) _scroll = caret;
            _scroll = Math.Clamp(_scroll, 0, full - inner);
        }
    }
}
