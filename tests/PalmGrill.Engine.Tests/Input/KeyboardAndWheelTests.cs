using System.Numerics;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Engine.Tests.Input;

/// <summary>What the keys mean, how the keyboard's focus moves over the buttons, and which list the wheel scrolls.</summary>
public class KeyboardAndWheelTests
{
    [Theory]
    [InlineData(Key.Escape, false, InputAction.Back)]
    [InlineData(Key.Enter, false, InputAction.Confirm)]
    [InlineData(Key.Space, false, InputAction.Confirm)]
    [InlineData(Key.Tab, false, InputAction.FocusNext)]
    [InlineData(Key.Tab, true, InputAction.FocusPrevious)]
    [InlineData(Key.Left, false, InputAction.FocusLeft)]
    [InlineData(Key.Right, false, InputAction.FocusRight)]
    [InlineData(Key.Up, false, InputAction.FocusUp)]
    [InlineData(Key.Down, true, InputAction.FocusDown)]
    [InlineData(Key.F11, false, InputAction.ToggleFullScreen)]
    [InlineData(Key.F1, false, InputAction.Help)]
    [InlineData(Key.F12, false, InputAction.None)]
    [InlineData(Key.S, false, InputAction.None)]
    public void Each_key_means_one_action(Key key, bool shift, InputAction action)
    {
        Assert.Equal(action, KeyBindings.For(key, shift));

        // and the input state reads the same meaning from a press, and forgets it once used
        var input = new InputState();
        if (shift) input.SetKey(Key.Shift, true);
        input.SetKey(key, true);
        if (action == InputAction.None) return;
        Assert.True(input.WasActionPressed(action));
        input.ConsumeAction(action);
        Assert.False(input.WasActionPressed(action));
    }

    [Theory]
    [InlineData("?", true)]
    [InlineData("a?b", true)]
    [InlineData("/", false)]
    [InlineData("ß", false)]
    public void The_question_mark_asks_for_help_on_any_layout(string typed, bool help)
    {
        var input = new InputState();
        input.AddTyped(typed);
        Assert.Equal(help, input.WasActionPressed(InputAction.Help));
        input.ConsumeAction(InputAction.Help);
        Assert.False(input.WasActionPressed(InputAction.Help));
        // only the question mark goes: the rest of what was typed is still there
        Assert.Equal(typed.Replace("?", ""), input.TypedText);
    }

    /// <summary>A canvas with a grid of buttons: three in a row, two below, and (optionally) a card covering the lower row.</summary>
    private sealed class Board
    {
        public readonly HeadlessHost Host = new();
        public readonly UiButton[] Buttons = new UiButton[5];
        public readonly int[] Clicks = new int[5];
        public readonly UiPanel Cover;

        public Board()
        {
            var w = Host.World;
            var canvas = w.Create("Canvas");
            canvas.AddBehaviour(new UiCanvas());
            var at = new[] { new Vector2(240, 400), new Vector2(540, 410), new Vector2(840, 400), new Vector2(300, 900), new Vector2(780, 900) };
            for (var i = 0; i < at.Length; i++)
            {
                var n = i;
                var b = w.Create("b" + i, canvas).AddBehaviour(new UiButton());
                b.Place(Vector2.Zero, at[i], new Vector2(200, 120), new Vector2(0.5f, 0.5f));
                b.Clicked += () => Clicks[n]++;
                Buttons[i] = b;
            }
            var card = w.Create("card", canvas);
            Cover = card.AddBehaviour(new UiPanel { RaycastTarget = true });
            Cover.Place(Vector2.Zero, new Vector2(0, 700), new Vector2(1080, 500), Vector2.Zero);
            card.SetActive(false);
            Host.Frame();
        }

        public void Press(Key key, bool shift = false)
        {
            var input = Host.World.Input;
            input.SetKey(Key.Shift, shift);
            input.SetKey(key, true);
            Host.Frame();
            input.SetKey(key, false);
            input.SetKey(Key.Shift, false);
            Host.Frame();
        }

        public int Focused => Array.IndexOf(Buttons, Host.World.Navigator.Focused);
    }

    [Theory]
    // Tab reads like text: the top row left to right (its centres differ a little), then the lower row; it wraps
    [InlineData(new[] { Key.Tab }, 0)]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, 3)]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab }, 0)]
    // the arrows go to the nearest button that way, and stay put where there is none
    [InlineData(new[] { Key.Tab, Key.Right }, 1)]
    [InlineData(new[] { Key.Tab, Key.Down }, 3)]
    [InlineData(new[] { Key.Tab, Key.Right, Key.Right, Key.Down }, 4)]
    [InlineData(new[] { Key.Tab, Key.Left }, 0)]
    [InlineData(new[] { Key.Tab, Key.Down, Key.Up }, 0)]
    public void Tab_and_the_arrows_move_the_focus(Key[] keys, int expected)
    {
        var board = new Board();
        foreach (var k in keys) board.Press(k);
        Assert.Equal(expected, board.Focused);
        Assert.True(board.Buttons[expected].IsFocused);
    }

    [Fact]
    public void Shift_tab_goes_back_and_enter_or_space_press_the_focused_button_once()
    {
        var board = new Board();
        board.Press(Key.Tab, shift: true);
        Assert.Equal(4, board.Focused);
        board.Press(Key.Enter);
        board.Press(Key.Space);
        Assert.Equal(new[] { 0, 0, 0, 0, 2 }, board.Clicks);
        // Enter with nothing focused presses nothing
        board.Host.Tap(new Vector2(20, 1800));
        Assert.Equal(-1, board.Focused);
        board.Press(Key.Enter);
        Assert.Equal(2, board.Clicks.Sum());
    }

    [Fact]
    public void Only_buttons_a_tap_could_reach_take_the_focus()
    {
        var board = new Board();
        board.Press(Key.Tab, shift: true);
        Assert.Equal(4, board.Focused);
        // a card over the lower row: the focused button under it loses the focus, and Tab skips both
        board.Cover.Object.SetActive(true);
        board.Host.Frame();
        Assert.Equal(-1, board.Focused);
        var order = board.Host.World.Navigator.Order();
        Assert.Equal(new[] { board.Buttons[0], board.Buttons[1], board.Buttons[2] }, order);
        // a greyed button cannot be pressed, so it cannot be focused either
        board.Buttons[1].Interactable = false;
        board.Press(Key.Tab);
        board.Press(Key.Tab);
        Assert.Equal(2, board.Focused);
    }

    [Fact]
    public void A_focused_text_field_keeps_the_keys()
    {
        var board = new Board();
        var w = board.Host.World;
        var field = w.Create("field", w.Find("Canvas")!).AddBehaviour(new UiTextField());
        field.Place(Vector2.Zero, new Vector2(540, 1500), new Vector2(600, 100), new Vector2(0.5f, 0.5f));
        board.Host.Frame();
        field.Focus();
        board.Press(Key.Tab);
        board.Press(Key.Enter);
        Assert.Equal(-1, board.Focused);
        Assert.Equal(0, board.Clicks.Sum());
    }

    [Fact]
    public void Tab_scrolls_a_list_to_the_row_it_focuses()
    {
        var host = new HeadlessHost();
        var w = host.World;
        var canvas = w.Create("Canvas");
        canvas.AddBehaviour(new UiCanvas());
        var list = w.Create("list", canvas).AddBehaviour(new UiScrollView { ContentHeight = 2000 });
        list.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 600));
        var content = w.Create("content", list.Object).AddBehaviour(new UiElement());
        content.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(800, 2000), new Vector2(0.5f, 0));
        var rows = new UiButton[10];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = w.Create("row" + i, content.Object).AddBehaviour(new UiButton());
            rows[i].Place(new Vector2(0.5f, 0), new Vector2(0, i * 200), new Vector2(780, 180), new Vector2(0.5f, 0));
        }
        host.Frame();
        // every row counts, the hidden ones too, in their order inside the list
        Assert.Equal(rows, w.Navigator.Order());
        for (var i = 0; i < 7; i++)
        {
            w.Input.SetKey(Key.Tab, true); host.Frame();
            w.Input.SetKey(Key.Tab, false); host.Frame();
        }
        Assert.Same(rows[6], w.Navigator.Focused);
        Assert.True(list.Rect.Encloses(rows[6].Rect), "the focused row was left out of view");
    }

    /// <summary>Two lists side by side and a dialog that may cover the left one.</summary>
    private static (HeadlessHost Host, UiScrollView Left, UiScrollView Right, SceneObject Dialog) Lists()
    {
        var host = new HeadlessHost();
        var w = host.World;
        var canvas = w.Create("Canvas");
        canvas.AddBehaviour(new UiCanvas());
        UiScrollView List(string name, float x)
        {
            var list = w.Create(name, canvas).AddBehaviour(new UiScrollView { ContentHeight = 3000, WheelStep = 100 });
            list.Place(Vector2.Zero, new Vector2(x, 400), new Vector2(400, 1000), Vector2.Zero);
            var content = w.Create("content", list.Object).AddBehaviour(new UiElement());
            content.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(400, 3000), new Vector2(0.5f, 0));
            w.Create("row", content.Object).AddBehaviour(new UiButton()).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(380, 180), new Vector2(0.5f, 0));
            return list;
        }
        var left = List("left", 60);
        var right = List("right", 600);
        var dialog = w.Create("dialog", canvas);
        dialog.AddBehaviour(new UiPanel { RaycastTarget = true }).Place(Vector2.Zero, new Vector2(0, 300), new Vector2(540, 1200), Vector2.Zero);
        dialog.SetActive(false);
        host.Frame();
        return (host, left, right, dialog);
    }

    [Theory]
    // steps of the wheel (positive rolls up), where the pointer is, whether the dialog covers the left list
    [InlineData(-3f, 200f, 700f, false, 300f, 0f)]    // over the left list, on its row: the left list scrolls
    [InlineData(-2f, 800f, 1300f, false, 0f, 200f)]   // over the right list, below its row
    [InlineData(-3f, 200f, 700f, true, 0f, 0f)]       // the dialog lies over the left list: nothing scrolls
    [InlineData(-3f, 560f, 200f, false, 0f, 0f)]      // between and above the lists
    [InlineData(2f, 200f, 700f, false, 0f, 0f)]       // rolling up at the top stays at the top
    [InlineData(-50f, 200f, 700f, false, 2000f, 0f)]  // far past the end: clamped
    public void The_wheel_scrolls_the_front_most_list_under_the_pointer(float steps, float x, float y, bool covered, float leftOffset, float rightOffset)
    {
        var (host, left, right, dialog) = Lists();
        dialog.SetActive(covered);
        host.World.Input.SetPointer(new Vector2(x, y), false);
        host.World.Input.AddWheel(steps);
        host.Frame();
        Assert.Equal(leftOffset, left.ScrollOffset, 1);
        Assert.Equal(rightOffset, right.ScrollOffset, 1);
    }

    [Fact]
    public void Only_a_hovering_mouse_lights_up_an_interactable_button()
    {
        var board = new Board();
        var w = board.Host.World;
        var b = board.Buttons[1];
        w.Input.SetPointer(b.Rect.Center, false);
        board.Host.Frame();
        // a finger resting somewhere (or a script) hovers nothing
        Assert.False(b.IsHovered);
        w.Input.SetHover(true);
        board.Host.Frame();
        Assert.True(b.IsHovered);
        Assert.False(board.Buttons[0].IsHovered);
        // greyed: no light
        b.Interactable = false;
        board.Host.Frame();
        Assert.False(b.IsHovered);
        b.Interactable = true;
        // a press held on another button keeps the light off this one while the mouse drags over it
        w.Input.SetPointer(board.Buttons[0].Rect.Center, true);
        board.Host.Frame();
        Assert.True(board.Buttons[0].IsHovered);
        w.Input.SetPointer(b.Rect.Center, true);
        board.Host.Frame();
        Assert.False(b.IsHovered);
        Assert.False(board.Buttons[0].IsHovered);
        w.Input.SetPointer(b.Rect.Center, false);
        board.Host.Frame();
        Assert.True(b.IsHovered);
        // a card over it: what lies under the card is not lit
        board.Cover.Object.SetActive(true);
        w.Input.SetPointer(board.Buttons[3].Rect.Center, false);
        board.Host.Frame();
        Assert.False(board.Buttons[3].IsHovered);
        Assert.Same(board.Cover, w.Pointer.UnderPointer);
    }

    [Fact]
    public void A_button_that_shows_disabled_still_takes_presses()
    {
        var board = new Board();
        var b = board.Buttons[0];
        b.ShowsDisabled = true;
        Assert.True(b.LooksDisabled);
        board.Host.Tap(b.Rect.Center);
        Assert.Equal(1, board.Clicks[0]);
        b.ShowsDisabled = false;
        b.Interactable = false;
        Assert.True(b.LooksDisabled);
        board.Host.Tap(b.Rect.Center);
        Assert.Equal(1, board.Clicks[0]);
    }
}
