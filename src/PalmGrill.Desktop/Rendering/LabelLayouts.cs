using PalmGrill.Engine.UI;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// The layouts of one-off labels (world labels, bubbles), kept while they are drawn frame after frame and found by
/// their text's characters and their style. An entry not asked for in this frame or the one before is taken for
/// the next new label: its characters and its layout are written over in place, so a label showing an amount never
/// seen before makes no garbage, and there are never more entries than labels on screen in two frames.
/// </summary>
internal sealed class LabelLayouts
{
    private sealed class Entry
    {
        public char[] Text = new char[24];
        public int Length;
        public int Hash;
        public TextKey Key;
        public long Frame;
        // room for a short label's runs and characters (an icon and an amount) before it is first laid out
        public readonly TextLayout Layout = new(4, 32);
    }

    private readonly List<Entry> _entries = new();
    private long _frame = 1;

    /// <summary>How many entries there are (what the screen needed at its busiest).</summary>
    public int Count => _entries.Count;

    /// <summary>Called at the start of each frame.</summary>
    public void NewFrame() => _frame++;

    /// <summary>Makes entries until there are <paramref name="count"/>, ready before the labels that will need them.</summary>
    public void Reserve(int count)
    {
        while (_entries.Count < count) _entries.Add(new Entry { Frame = long.MinValue / 2 });
    }

    /// <summary>Forgets every layout (the measure they were made with has gone).</summary>
    public void Clear() => _entries.Clear();

    /// <summary>The layout of <paramref name="text"/> in a box of <paramref name="key"/>'s size at the origin.</summary>
    public TextLayout Get(ReadOnlySpan<char> text, in TextKey key, ITextMeasurer measure)
    {
        var hash = HashCode.Combine(string.GetHashCode(text), key);
        Entry? free = null;
        foreach (var e in _entries)
        {
            if (e.Hash == hash && e.Key == key && text.SequenceEqual(e.Text.AsSpan(0, e.Length)))
            {
                e.Frame = _frame;
                return e.Layout;
            }
            if (free == null && e.Frame < _frame - 1) free = e;
        }
        if (free == null)
        {
            free = new Entry();
            _entries.Add(free);
        }
        if (free.Text.Length < text.Length) free.Text = new char[text.Length];
        text.CopyTo(free.Text);
        free.Length = text.Length;
        free.Hash = hash;
        free.Key = key;
        free.Frame = _frame;
        free.Layout.Rebuild(text, new Engine.UI.RectF(0, 0, key.Width, key.Height), key.Size, key.MinSize, key.Fit, key.Align, TextAlign.Center,
            key.Bold, key.Color, measure);
        return free.Layout;
    }
}
