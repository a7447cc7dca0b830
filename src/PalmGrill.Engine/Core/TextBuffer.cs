namespace PalmGrill.Engine.Core;

/// <summary>
/// A text that is either a string or characters in a buffer of its own: an amount that changes as the game runs is
/// written into the buffer (<see cref="Set(ReadOnlySpan{char})"/>) and becomes a string only when one is asked for.
/// </summary>
public sealed class TextBuffer
{
    private string? _text = "";
    private char[] _chars;
    private int _length;

    public TextBuffer(int room = 0) => _chars = room > 0 ? new char[room] : [];

    /// <summary>Characters held before the buffer has to grow.</summary>
    public int Room => _chars.Length;

    /// <summary>The text as a string, made (once) from the buffer when it was last set from characters.</summary>
    public string Text => _text ??= new string(_chars, 0, _length);

    /// <summary>The text's characters, read without making a string of them.</summary>
    public ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Sets the text to a string; true when it reads differently now.</summary>
    public bool Set(string? text)
    {
        text ??= "";
        var changed = !Chars.SequenceEqual(text);
        _text = text;
        return changed;
    }

    /// <summary>Copies <paramref name="text"/> into the buffer (grown when it is too small); true when it reads differently now.</summary>
    public bool Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars)) return false;
        if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length, 24)];
        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
        return true;
    }
}
