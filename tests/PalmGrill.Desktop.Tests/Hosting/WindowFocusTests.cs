using PalmGrill.Desktop.Hosting;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Desktop.Tests.Hosting;

/// <summary>The window's focus and minimising as the game's pause and resume.</summary>
public sealed class WindowFocusTests
{
    [Theory]
    // focused, minimised at each frame; paused after each
    [InlineData("ff,tf,ff,tf", "-,r,p,r")]
    [InlineData("tf,tt,tf", "r,p,r")]
    [InlineData("ff,ff,ft", "-,-,p")]
    [InlineData("tf,ff,ft,tf", "r,p,p,r")]
    public void Losing_the_focus_or_being_minimised_pauses_and_coming_back_resumes(string frames, string paused)
    {
        var world = new World(new ManualClock());
        var focus = new WindowFocus();
        var states = frames.Split(',');
        var expected = paused.Split(',');
        for (var i = 0; i < states.Length; i++)
        {
            focus.Update(world, states[i][0] == 't', states[i][1] == 't');
            // "-": never focused yet, so nothing was said (the game runs as if in front)
            Assert.Equal(expected[i] == "p", world.Paused);
            Assert.Equal(expected[i] != "p", world.Focused);
        }
    }
}
