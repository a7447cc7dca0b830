using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The boat's animation callbacks: the fight clock starts when the opening animation ends, the fight ends when
/// its won or lost animation ends, and the find shows when the anchor has landed.
/// </summary>
public class BalikciEventAnimator : Behaviour
{
    public BalikTut? _baliktut;
    public FishingScene? _scene;
    public Animator? _animator;

    protected override void OnCreate()
    {
        _animator ??= Object.Get<Animator>();
        if (_animator != null) _animator.StateFinished += Finished;
    }

    protected override void OnDestroy()
    {
        if (_animator != null) _animator.StateFinished -= Finished;
    }

    private void Finished(string state)
    {
        switch (state)
        {
            case "savasbasladi": SavasBaslat(); break;
            case "fishingsavasikazandim": SavasiKazandim(); break;
            case "fishingsavasikaybettim": SavasiKaybettim(); break;
            case "anchoratildi": AnchorTamamlandi(); break;
        }
    }

    public void SavasBaslat()
    {
        if (_scene != null) _scene.savasbasladi = true;
    }

    public void SavasiKazandim()
    {
        _baliktut?._rewardShow?.SetActive(true);
        _scene?.FishingDone();
    }

    public void SavasiKaybettim() => _scene?.FishingDone();

    public void AnchorTamamlandi()
    {
        _baliktut?.FindMeAnitem();
        idleAnimGec();
    }

    public void idleAnimGec() => _animator?.Play("Base Layer.TekneSahneidle");
}
