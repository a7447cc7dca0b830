/*
 * Drives a text field through a headless host the way a player would, with taps, typed characters
 * and key presses spread over frames. Bench builds a canvas with two fields and a shortcut probe,
 * focuses the first field with a tap and counts its Submitted and Cancelled events. Play then
 * turns a short script into input, one step after another. The tests read back text, caret, focus
 * and scroll position, and use the probe to see whether keys got past the field to the game.
 */
using System.Numerics;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Engine.Tests.UI;

/// <summary>The text field as the player meets it: a tap focuses it, then typed text and editing keys, frame by frame.</summary>
public class TextFieldTests
{
    private sealed class Clipboard(string? text) : IClipboard
    {
        public string? GetText() => text;
    }

    /// <summary>Sees what reaches the game's shortcuts after the field had the keyboard.</summary>
    private sealed class ShortcutProbe : Behaviour
    {
        /// <summary>
        /// Stay at zero while a focused field swallows the keys, and rise once the same presses
        /// reach ordinary behaviours.
        /// </summary>
        public int Escapes, Letters;

        protected internal override void OnUpdate()
        {
            if (World.Input.WasKeyPressed(Key.Escape)) Escapes++;
            if (World.Input.WasKeyPressed(Key.S)) Letters++;
        }
    }

    private sealed class Bench
    {
        public readonly HeadlessHost Host = new();
        public readonly UiTextField Field;
        public readonly UiTextField Other;
        public readonly ShortcutProbe Probe;
        public int Submits, Cancels;

        public Bench(string text = "", int? caret = null, int maxLength = 64, bool masked = false, Func<char, bool>? accepts = null, string? clipboard = null)
        {
            var world = Host.World;
            world.Platform.Clipboard = new Clipboard(clipboard);
            var canvas = world.Create("canvas");
            canvas.AddBehaviour(new UiCanvas());
            Field = world.Create("field", canvas).AddBehaviour(new UiTextField { MaxLength = maxLength, Masked = masked, Accepts = accepts });
            Field.Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(800, 110));
            Other = world.Create("other", canvas).AddBehaviour(new UiTextField());
            Other.Place(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(800, 110));
            Probe = world.Create("probe").AddBehaviour(new ShortcutProbe());
            Field.Submitted += () => Submits++;
            Field.Cancelled += () => Cancels++;
            // The tap below aims at the field's Rect, so a frame has to run first to lay the
            // canvas out.
            Host.Frame();
            Field.Text = text;
            Host.Tap(Field.Rect.Center);
            // Set after the tap, so the starting caret doesn't depend on where the tap landed.
            // Without a given caret it stands behind the last character.
            Field.Caret = caret ?? text.Length;
        }

        /// <summary>One frame per step: "t:abc" types, "L" "R" "Home" "End" "BS" "Del" "Paste" "Enter" "Esc" "Tab" press a key.</summary>
        public void Play(string steps)
        {
            foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var input = Host.World.Input;
                if (step.StartsWith("t:", StringComparison.Ordinal))
                {
                    // Steps are separated by spaces, so a typed space has to be written as an
                    // underscore: "t:se_cret" types "se cret".
                    input.AddTyped(step[2..].Replace('_', ' '));
                    Host.Frame();
                    continue;
                }
                // Also knows "ShiftIns" and "S". An unknown step throws, so a misspelt script
                // fails instead of quietly doing nothing.
                Key[] keys = step switch
                {
                    "L" => [Key.Left], "R" => [Key.Right], "Home" => [Key.Home], "End" => [Key.End],
                    "BS" => [Key.Backspace], "Del" => [Key.Delete], "Paste" => [Key.Control, Key.V], "ShiftIns" => [Key.Shift, Key.Insert],
                    "Enter" => [Key.Enter], "Esc" => [Key.Escape], "Tab" => [Key.Tab], "S" => [Key.S],
                    _ => throw new ArgumentException(step),
                };
                // Keys of a combination go down together, so the modifier is held in the frame
                // that sees V or Insert. The second frame, with them up again, makes a repeated
                // step such as "BS BS" two separate presses.
                foreach (var k in keys) input.SetKey(k, true);
                Host.Frame();
                foreach (var k in keys) input.SetKey(k, false);
                Host.Frame();
            }
        }
    }

    /// <summary>
    /// The columns are start text, caret (null for the end), steps, expected text, expected caret
    /// and maximum length. In the third row "abc" loses its a to Home Del and its c to End BS,
    /// leaving "b" with the caret at 1. Rows that press past either end expect nothing further to
    /// change.
    /// </summary>
    [Theory]
    [InlineData("", null, "t:ada", "ada", 3, 64)]
    [InlineData("ad", null, "L L t:x", "xad", 1, 64)]
    [InlineData("abc", null, "Home Del End BS", "b", 1, 64)]
    [InlineData("abc", 1, "BS BS BS", "bc", 0, 64)]
    [InlineData("abc", 1, "Del Del Del Del", "a", 1, 64)]
    [InlineData("abc", null, "R R Home R t:Z", "aZbc", 2, 64)]
    [InlineData("", null, "Paste", "pastedtext", 10, 64)]
    [InlineData("ab", 1, "ShiftIns", "apastedtextb", 11, 64)]
    [InlineData("", null, "t:12345678901", "1234567890", 10, 10)]
    [InlineData("123456789", null, "Paste", "123456789p", 10, 10)]
    public void Keys_edit_the_text_at_the_caret(string start, int? caret, string steps, string text, int caretAfter, int maxLength)
    {
        // The line break must not get into a single-line field, so these 11 characters arrive as
        // the 10 of "pastedtext". With nine characters already in a field limited to ten, only the
        // p fits.
        var b = new Bench(start, caret, maxLength, clipboard: "pasted\ntext");
        b.Play(steps);
        Assert.Equal(text, b.Field.Text);
        Assert.Equal(caretAfter, b.Field.Caret);
    }

    [Fact]
    public void A_field_takes_only_its_characters_and_shows_dots_when_masked()
    {
        // The space and the exclamation mark are refused one by one while the rest of the typed
        // text goes in; ğ counts as a letter.
        var name = new Bench(accepts: static c => char.IsLetterOrDigit(c));
        name.Play("t:Ada_Lovelace! t:ğ");
        Assert.Equal("AdaLovelaceğ", name.Field.Text);

        var password = new Bench(masked: true);
        password.Play("t:se_cret");
        Assert.Equal("se cret", password.Field.Text);
        // Seven dots for the seven characters of "se cret", the space included, while Text keeps
        // the real content.
        Assert.Equal(new string(UiTextField.MaskChar, 7), password.Field.ShownText);
        Assert.DoesNotContain("c", password.Field.ShownText, StringComparison.Ordinal);
    }

    [Fact]
    public void What_is_typed_into_a_field_never_reaches_the_shortcuts_and_Escape_lets_go()
    {
        var b = new Bench();
        // The S key and the typed s are separate input: the key press must not reach the probe,
        // and only the typed character enters the text. Enter submits but leaves the field
        // focused, which is why the Escape that follows still counts as a cancel.
        b.Play("S t:s Enter");
        Assert.Equal(0, b.Probe.Letters);
        Assert.Equal(1, b.Submits);

        b.Play("Esc");
        Assert.False(b.Field.IsFocused);
        Assert.Equal(1, b.Cancels);
        Assert.Equal(0, b.Probe.Escapes);

        // once it has let go, typing goes nowhere and the keys are the game's again
        b.Play("t:zz S Esc");
        Assert.Equal("s", b.Field.Text);
        Assert.Equal(1, b.Probe.Letters);
        Assert.Equal(1, b.Probe.Escapes);
    }

    [Fact]
    public void Focus_follows_taps_and_Tab_and_a_hidden_field_lets_go()
    {
        var b = new Bench();
        b.Play("Tab t:x");
        Assert.True(b.Other.IsFocused);
        Assert.Equal("x", b.Other.Text);
        Assert.Equal("", b.Field.Text);

        b.Host.Tap(b.Field.Rect.Center);
        Assert.True(b.Field.IsFocused);
        // This point hits neither field, so the tap takes the focus away without giving it to
        // another.
        b.Host.Tap(new Vector2(540, 1800));
        Assert.False(b.Field.IsFocused);

        b.Host.Tap(b.Field.Rect.Center);
        // Hidden without any tap or key, so the focus has to be given up by the field's own
        // deactivation.
        b.Field.Object.SetActive(false);
        b.Play("t:y");
        Assert.Null(b.Host.World.Input.Focus);
        Assert.Equal("", b.Field.Text);
    }

    [Fact]
    public void A_long_text_scrolls_so_the_caret_stays_inside_the_box()
    {
        var b = new Bench();
        // Sixty characters stay under the default limit of 64, so none is refused, yet they are
        // far wider than the box.
        b.Play("t:" + new string('w', 60));
        var box = b.Field.Rect;
        Assert.InRange(b.Field.CaretX, box.X, box.Right);
        Assert.True(b.Field.TextLeft < box.X, "the start of a long text scrolls out on the left");
        b.Play("Home");
        Assert.InRange(b.Field.CaretX, box.X, box.Right);
        // With the caret back at the start the scroll is undone, and the text begins one padding
        // inside the left edge.
        Assert.Equal(box.X + UiTextField.Padding, b.Field.TextLeft, 1);
    }
}
