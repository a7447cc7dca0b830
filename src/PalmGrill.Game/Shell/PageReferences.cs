using System.Collections;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The full-screen pages of the main screen and the operations its buttons call. While a page is open
/// (<see cref="GameManager.PageAcildi"/>) no other page opens, the camera stays and world taps are ignored.
/// </summary>
public class PageReferences : Behaviour
{
    public static PageReferences? Instance { get; private set; }

    public static void Reset() => Instance = null;

    public SceneObject? UpgradeGeneral, Permanents, Kiyafet, ChestArea, Gecis, Menu, Shop, KaynakYok, TopOtherbtns,
        PromotionArea, Guncellemeinfo, GorevlerUis, BalikAlani;
    /// <summary>The privacy page the settings menu shows, and the consent dialog it asks through.</summary>
    public SceneObject? Gdpr, Consent;
    public bool kaynakpage;
    public UiLabel? _kaynaksubtitle, _kaynakbtnustu;
    /// <summary>The missing-crystals page's explanation of how crystals are earned, and its one button.</summary>
    public UiLabel? _kaynakaciklama;
    public UiButton? _kaynakbtn;
    public UiLabel?[] _guncellemelazimtext = new UiLabel?[2];
    public UpgradeUi? _upgui;
    public CanvasJobs? _canvasjobs;

    protected override void OnCreate() => Instance = this;

    // the pages' labels are made after this component, so their texts are filled in when the scene starts
    protected override void OnStart() => FillTexts();

    /// <summary>The texts of the missing-crystals page and of the last-island notice, in the current language.</summary>
    public void FillTexts()
    {
        KaynakTextleri();
        if (_guncellemelazimtext[0] != null) _guncellemelazimtext[0]!.Text = GameText.Get("guncellemetitle");
        if (_guncellemelazimtext[1] != null) _guncellemelazimtext[1]!.Text = GameText.Get("guncellemesubtitle");
    }

    /// <summary>
    /// The missing-crystals page offers the shop when there is one; until then it says how crystals are earned
    /// (every stand's milestones) and its button simply closes it.
    /// </summary>
    private void KaynakTextleri()
    {
        var shop = Shop != null;
        if (_kaynaksubtitle != null) _kaynaksubtitle.Text = GameText.Get(shop ? "kaynakyoktitle" : "kaynakyokbaslik");
        if (_kaynakbtnustu != null) _kaynakbtnustu.Text = GameText.Get(shop ? "kaynakyokbtn" : "kaynakyoktamam");
        if (_kaynakaciklama != null)
        {
            _kaynakaciklama.Text = shop ? "" : GameText.Get("kaynakyoknasil");
            _kaynakaciklama.Object.SetActive(!shop);
        }
    }

    /// <summary>The missing-crystals page's button: to the shop, or (with no shop yet) just closing the page.</summary>
    public void KaynakButonu()
    {
        if (Shop != null) PageAc_PurchaseKaynak();
        else KaynakKapat();
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.WasActionPressed(InputAction.Back) && DismissFrontPage()) input.ConsumeAction(InputAction.Back);
    }

    /// <summary>
    /// Escape: the front-most open thing closes, one per press. The stand panel lies over the pages; among the pages
    /// later ones lie above earlier ones, and inside a page its front-most dialog goes first. A page closes through
    /// its own dismiss, or else through its frame's close button; a page with neither must be answered, and a page
    /// underneath never closes in its place.
    /// </summary>
    public bool DismissFrontPage()
    {
        if (_upgui is { IsLive: true } panel)
        {
            panel.CloseMe();
            return true;
        }
        for (var i = Object.ChildCount - 1; i >= 0; i--)
        {
            var page = Object.GetChild(i);
            if (!page.ActiveSelf) continue;
            if (FrontDismiss(page) is { } dismiss)
            {
                dismiss.Dismiss();
                return true;
            }
            if (PageFrame.CloseButtonOf(page) is { IsLive: true, Interactable: true } close)
            {
                close.Click();
                return true;
            }
            return false;
        }
        return false;
    }

    /// <summary>The front-most live dismiss in <paramref name="o"/>'s subtree: the last one drawn.</summary>
    private static PageDismiss? FrontDismiss(SceneObject o)
    {
        if (!o.ActiveSelf) return null;
        for (var i = o.ChildCount - 1; i >= 0; i--)
            if (FrontDismiss(o.GetChild(i)) is { } found) return found;
        return o.Get<PageDismiss>() is { Enabled: true } own ? own : null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void CloseStandPanel()
    {
        if (_upgui != null && _upgui.IsLive) _upgui.CloseMe();
    }

    /// <summary>The common opening: only when no page is open; raises the flag, closes the stand panel, plays the page sound.</summary>
    private void Open(SceneObject? page)
    {
        if (!GameManager.PageAcildi) page?.SetActive(true);
        GameManager.PageAcildi = true;
        CloseStandPanel();
        SoundManager.instance?.CashSound(SoundManager._sayfa);
    }

    public void PageAc_Upgrade()
    {
        Open(UpgradeGeneral);
        _canvasjobs?._infofiyatupg?.SetActive(false);
    }

    public void PageAc_Permanents() => Open(Permanents);

    public void PageAc_Kiyafet()
    {
        Open(Kiyafet);
        TopOtherbtns?.SetActive(false);
    }

    public void PageAc_ChestArea() => Open(ChestArea);
    public void PageAc_GorevArea() => Open(GorevlerUis);
    public void PageAc_BalikArea() => Open(BalikAlani);
    public void PageAc_Menu() => Open(Menu);
    public void PageAc_Promo() => Open(PromotionArea);

    public void PageAc_Gecis()
    {
        if (GameManager.BulunduguBolum == 14)
        {
            // there is no island after the last one yet: say so, and nothing else changes
            Guncellemeinfo?.SetActive(true);
            SoundManager.instance?.CashSound(SoundManager._sayfa);
            return;
        }
        Open(Gecis);
    }

    public void PageAc_Purchase()
    {
        Open(Shop);
        KaynakYok?.SetActive(false);
    }

    /// <summary>The missing-crystals page's button: the shop opens even over another page.</summary>
    public void PageAc_PurchaseKaynak()
    {
        Shop?.SetActive(true);
        GameManager.PageAcildi = true;
        CloseStandPanel();
        KaynakYok?.SetActive(false);
        SoundManager.instance?.CashSound(SoundManager._sayfa);
    }

    /// <summary>The common close button of the pages.</summary>
    public void A_PageKapat()
    {
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
        CameraHandler.lokasyonclicktimer = 0;
        foreach (var p in new[] { Menu, Gecis, ChestArea, Kiyafet, Permanents, UpgradeGeneral, PromotionArea, GorevlerUis, BalikAlani })
            p?.SetActive(false);
        TopOtherbtns?.SetActive(true);
        StartRoutine(ClearFlagLater());
    }

    private static IEnumerator ClearFlagLater()
    {
        // the closing tap must not reach the restaurant underneath
        yield return Wait.Seconds(0.1f);
        GameManager.PageAcildi = false;
    }

    /// <summary>Opens the missing-crystals page (over whatever page is open).</summary>
    public void KaynakAc()
    {
        if (GameManager.PageAcildi) kaynakpage = true;
        CloseStandPanel();
        KaynakTextleri();
        KaynakYok?.SetActive(true);
        SoundManager.instance?.CashSound(SoundManager._sayfa);
    }

    public void KaynakKapat()
    {
        KaynakYok?.SetActive(false);
        if (!kaynakpage) GameManager.PageAcildi = false;
        kaynakpage = false;
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }

    public void GuncellemeKapat()
    {
        Guncellemeinfo?.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }

    public void Pageacildi() => CloseStandPanel();
}
