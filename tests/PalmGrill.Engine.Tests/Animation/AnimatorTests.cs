/*
 * Checks that Animator finds a state by the part of its name after the layer prefix, and that the
 * lookup costs no memory. Each test builds a fresh World with one animator, adds states, plays
 * names and reads State back.
 */
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Tests.Animation;

public class AnimatorTests
{
    [Theory]
    [InlineData("YemekYe", "YemekYe")]
    [InlineData("Base Layer.YemekYe", "YemekYe")]
    [InlineData("Base Layer.unknown", "unknown")]
    [InlineData("plain", "plain")]
    public void A_state_is_played_by_its_name_with_or_without_the_layer(string played, string state)
    {
        var anim = new World().Create("figure").AddBehaviour(new Animator());
        anim.AddState("Base Layer.YemekYe", 0.8f);
        // "unknown" and "plain" were never added, yet State still takes them, cut after the dot.
        anim.Play(played);
        Assert.Equal(state, anim.State);
        Assert.True(anim.IsInState(played));
    }

    [Fact]
    public void Playing_its_own_states_by_their_layered_names_allocates_nothing()
    {
        var anim = new World().Create("figure").AddBehaviour(new Animator());
        anim.AddState("YemekYe", 0.8f).AddState("karakterScale", 0.3f);
        // names this animator has never been asked for before, so no cache of cut names can help
        var names = Enumerable.Range(0, 50).Select(i => $"Layer{i}.YemekYe").Concat(Enumerable.Range(0, 50).Select(i => $"Layer{i}.karakterScale")).ToArray();
        // The names are built before this reading, so only what Play itself allocates is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var name in names) anim.Play(name);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("karakterScale", anim.State);
    }
}
