using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The reward chest of a won fight. One tap opens it: a draw decides, reward by reward, what comes out (money,
/// three crystals, two anchors, a common and a rare upgrade scroll). Everything is granted at the tap, in one
/// batch with the end of the waiting chest; the rewards then come out one by one for the eye.
/// </summary>
public class BalikChestOpen : Behaviour
{
    /// <summary>The scrolls' pictures: [rare ? 1 : 0][piece].</summary>
    public static readonly string[][] ScrollIcons =
    [
        ["outfit/scroll_head_common", "outfit/scroll_body_common", "outfit/scroll_hand_common"],
        ["outfit/scroll_head_rare", "outfit/scroll_body_rare", "outfit/scroll_hand_rare"],
    ];

    public float[] table = FishingRules.NormalChest;
    public float total, diceRoll;

    /// <summary>The five reward displays in table order.</summary>
    public BalikciChesttenCikan?[] _oduller = new BalikciChesttenCikan?[5];

    /// <summary>Landing places: the k-th reward out lands on child k.</summary>
    public SceneObject? _odullerPos;

    public int sira;
    public bool clicked;
    public double _paraodul;

    /// <summary>The normal and the rare chest's pictures.</summary>
    public SceneObject?[] _chests = new SceneObject?[2];

    public UiLabel? _paraLabel, _title, _tapHint;
    public UiImage? _scrollCommonIcon, _scrollRareIcon;
    public SceneObject? _lights, _closebtn;
    public Animator? _animNormal, _animNormal2;
    public BalikTut? _baliktut;

    /// <summary>The panel the chest sits on, which the close control hides.</summary>
    public SceneObject? Panel;

    /// <summary>Which rewards came out of the last opening (money, crystals, anchors, common scroll, rare scroll).</summary>
    public bool[] Cikanlar = new bool[5];

    /// <summary>The rare chest was chosen.</summary>
    public bool Rare;

    /// <summary>The chest's rewards are all out and the close control shows.</summary>
    public bool Done => _closebtn is { ActiveSelf: true };

    /// <summary>The chest chosen on the reward panel: its table and its picture.</summary>
    public void Choose(bool normal)
    {
        Rare = !normal;
        table = normal ? FishingRules.NormalChest : FishingRules.RareChest;
        _chests[0]?.SetActive(normal);
        _chests[1]?.SetActive(!normal);
    }

    protected override void OnEnable()
    {
        clicked = false;
        sira = 0;
        foreach (var d in _oduller) d?.Object.SetActive(false);
        _closebtn?.SetActive(false);
        _tapHint?.Object.SetActive(true);
        _animNormal?.Play("Base Layer.BalikciChestAnimidle");
        _animNormal2?.Play("Base Layer.BalikciChestAnimidle");
        _lights?.SetActive(false);
        _paraodul = FishingRules.ChestMoney(GameManager.toplamsaniyelikkazanc, GameManager.BulunduguBolum);
        if (_paraLabel != null) _paraLabel.Text = "<sprite=0>" + ShortScaleString.parseDouble(_paraodul, 1, 1000000);
        if (_title != null) _title.Text = GameText.Get("oduller");
        // a chest already opened (the page was closed while its rewards came out) only waits to be put away
        if (!BalikTut.SandikBekliyor)
        {
            _closebtn?.SetActive(true);
            _tapHint?.Object.SetActive(false);
            clicked = true;
        }
        BalikTut.Ses(SoundManager._buble);
    }

    /// <summary>The tap on the chest: only the first counts.</summary>
    public void OpenChest()
    {
        if (clicked || !BalikTut.SandikBekliyor) return;
        clicked = true;
        _tapHint?.Object.SetActive(false);
        BalikTut.Ses(SoundManager._finded);
        var scrolls = Grant(World.Random.RangeInclusive(0, 99), World.Random.RangeInclusive(0, 2), World.Random.RangeInclusive(0, 2));
        if (_scrollCommonIcon != null) _scrollCommonIcon.Icon = Scroll(false, scrolls.Common)?._icon is { Length: > 0 } c ? c : ScrollIcons[0][scrolls.Common];
        if (_scrollRareIcon != null) _scrollRareIcon.Icon = Scroll(true, scrolls.Rare)?._icon is { Length: > 0 } r ? r : ScrollIcons[1][scrolls.Rare];
        StartRoutine(Reveal());
    }

    /// <summary>
    /// Grants what draw <paramref name="d"/> (0 to 99) brings out of the chosen chest, with the scroll pieces drawn
    /// for each set, and ends the waiting chest, in one batch.
    /// </summary>
    public (int Common, int Rare) Grant(int d, int commonPiece, int rarePiece)
    {
        total = FishingRules.Total(table);
        diceRoll = d;
        Cikanlar = FishingRules.ChestRewards(table, d);
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            if (Cikanlar[0])
            {
                GameManager.Para += _paraodul;
                s.SaveDouble("Para", GameManager.Para);
                Diagnostics.Count(typeof(BalikTut), "money", _paraodul);
            }
            if (Cikanlar[1])
            {
                GameManager.Crystal += FishingRules.ChestCrystals;
                s.SaveInt("CRYSTAL", GameManager.Crystal);
                s.SaveInt("ToplananKristalSayisi", s.LoadInt("ToplananKristalSayisi", 0) + FishingRules.ChestCrystals);
                Diagnostics.Count(typeof(BalikTut), "crystals", FishingRules.ChestCrystals);
            }
            if (Cikanlar[2])
            {
                GameManager.BalikciLootHakki += FishingRules.ChestAnchors;
                s.SaveInt("BalikciLootHakki", GameManager.BalikciLootHakki);
            }
            if (Cikanlar[3]) ScrollVer(false, commonPiece);
            if (Cikanlar[4]) ScrollVer(true, rarePiece);
            s.SaveInt(BalikTut.BekleyenSandikKey, 0);
        }
        _baliktut?.RefreshRights();
        Diagnostics.Count(typeof(BalikTut), "chests");
        return (commonPiece, rarePiece);
    }

    /// <summary>The upgrade scroll <paramref name="piece"/> (0 head, 1 body, 2 hand) of the common or the rare set.</summary>
    public static item? Scroll(bool rare, int piece) =>
        itemler.Scrolls(rare ? Kalite.rare : Kalite.common).FirstOrDefault(p => (int)p.nerelik == Math.Clamp(piece, 0, 2));

    /// <summary>One more copy of upgrade scroll <paramref name="piece"/> of the common or rare set (call inside the chest's batch).</summary>
    public static void ScrollVer(bool rare, int piece)
    {
        if (Scroll(rare, piece) is not { } scroll)
        {
            Log.Warn($"The outfit catalogue has no {(rare ? "rare" : "common")} upgrade scroll for slot {piece}; the chest's scroll is lost.");
            return;
        }
        scroll.itemChestlendi();
        Diagnostics.Count(typeof(BalikChestOpen), rare ? "rare scrolls" : "common scrolls");
    }

    protected override void OnUpdate()
    {
        // the light behind an opened chest turns slowly
        if (_lights is { ActiveSelf: true } l && l.Get<UiImage>() is { } rays) rays.Rotation += 20f * Time.DeltaTime;
    }

    /// <summary>The landing places of the rewards that came out, side by side in the middle.</summary>
    private void ArrangeLanding()
    {
        if (_odullerPos?.Get<UiElement>() is not { } row) return;
        var count = Cikanlar.Count(c => c);
        const float step = 180f;
        var left = (row.Size.X - count * step) / 2;
        for (var i = 0; i < _odullerPos.ChildCount; i++)
            if (_odullerPos.GetChild(i).Get<UiElement>() is { } e) e.Offset = new System.Numerics.Vector2(left + i * step, 0);
    }

    private IEnumerator Reveal()
    {
        ArrangeLanding();
        for (var k = 0; k < Cikanlar.Length; k++)
        {
            yield return Wait.Seconds(0.4f);
            if (!Cikanlar[k]) continue;
            _lights?.SetActive(true);
            _animNormal?.Play("Base Layer.BalikciChestOpening");
            _animNormal2?.Play("Base Layer.BalikciChestOpening");
            var landing = _odullerPos != null && sira < _odullerPos.ChildCount ? _odullerPos.GetChild(sira).Get<UiElement>() : null;
            _oduller[k]?.GoToChest(landing);
            var from = _oduller[k]?.Object.Get<UiElement>()?.Rect.Center ?? World.Input.Position;
            if (k == 0) EffectVer.EffectSendPara(from);
            else if (k == 1) EffectVer.EffectSendCrystal(from);
            BalikTut.Ses(SoundManager._splash);
            sira += 1;
        }
        yield return Wait.Seconds(0.4f);
        _closebtn?.SetActive(true);
    }

    /// <summary>The close control (shown once every reward is out).</summary>
    public void CloseChestArea()
    {
        if (!Done) return;
        (Panel ?? Object).SetActive(false);
        SoundManager.instance?.AmbienceEffectSfx(SoundManager._close);
    }

    /// <summary>The money reward as the label shows it.</summary>
    public string ParaText => _paraLabel?.Text ?? _paraodul.ToString(CultureInfo.InvariantCulture);
}
