using System.Numerics;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The anchor's find and the reward chest. The piece an anchor brings up is made as the anchor right is spent,
/// in the same batch, and kept in the save until the player takes or drops it; a won fight's chest is kept the same
/// way until it is opened. A quit at any moment of a loot or after a win loses nothing and re-rolls nothing.
/// </summary>
public partial class BalikTut
{
    /// <summary>Quality of the find: 1 common, 2 good, 3 rare, 4 epic, 5 legendary.</summary>
    public int bulunanRareType;

    /// <summary>Slot kind of the find, 0 rod to 3 bait.</summary>
    public int bulunanitem;

    public float[] BulunanItemData = new float[FishingRules.StatCount];
    public string bulunaniconnedir = "";

    /// <summary>Stats of the find that beat the piece in use, less those that fall short.</summary>
    public int bulunanitemdahaiyi;

    /// <summary>The piece on the find card, until it is taken or dropped.</summary>
    public BalikciEsya? Bulunan { get; private set; }

    /// <summary>The find may be dropped: its slot already holds a piece (the first piece of a slot must be taken).</summary>
    public bool DropAllowed { get; private set; }

    /// <summary>Text keys of the four kinds' names, rod to bait.</summary>
    public static readonly string[] KindNames = ["balikci_sopa", "balikci_makara", "balikci_igne", "balikci_yem"];

    public UiLabel? _lootTitle;

    public int yazilanDataSayisi => Uretici.yazilanDataSayisi;
    public bool sansikullandi => Uretici.sansikullandi;

    // ---- the quality draw and the stat rules (the piece maker does the drawing) ----

    /// <summary>A quality from the current anchor level's chances (the ones the anchor panel shows as the level's own).</summary>
    public int RarityFind() => Uretici.RarityFind(FishingTables.Row(CapaLevel).CikmaYuzdesi);

    public int Bulunan_power(int bulunanRareType, int bulunanitem) => Uretici.Bulunan_power(bulunanRareType, bulunanitem);
    public int Bulunan_hp(int bulunanRareType, int bulunanitem) => Uretici.Bulunan_hp(bulunanRareType, bulunanitem);
    public float Bulunan_sans(int bulunanRareType, int bulunanitem) => Uretici.Bulunan_sans(bulunanRareType, bulunanitem);
    public int Bulunan_kazanc(int bulunanRareType, int bulunanitem) => Uretici.Bulunan_kazanc(bulunanRareType, bulunanitem);
    public float Bulunan_combo(int bulunanRareType, int bulunanitem) => Uretici.Bulunan_combo(bulunanRareType, bulunanitem);
    public float Bulunan_stun(int bulunanRareType, int bulunanitem) => Uretici.Bulunan_stun(bulunanRareType, bulunanitem);
    public string Bulunan_icon(int bulunanRareType, int bulunanitem) => Uretici.Bulunan_icon(bulunanRareType, bulunanitem);

    /// <summary>The slot a find goes in: the first empty one (rod, reel, hook, bait), or any one once all are filled.</summary>
    public int FindSlot()
    {
        for (var i = 0; i < FishingRules.SlotCount; i++)
            if (Esyalar[i] == null) return i;
        return World.Random.RangeInclusive(0, FishingRules.SlotCount - 1);
    }

    /// <summary>A new piece: quality from the anchor level, the slot, then the stats at the fisherman's level.</summary>
    public BalikciEsya MakeFind()
    {
        var rarity = RarityFind();
        var slot = FindSlot();
        Uretici.Level = KarakterLevel;
        return Uretici.Make(rarity, slot);
    }

    // ---- the loot ----

    /// <summary>
    /// The drop-anchor control: with an anchor right left, spends it and brings up a piece (shown when the anchor
    /// has landed). Without one, the out-of-anchors panel. A press while a loot or a fight runs is ignored, so a
    /// double press spends one anchor.
    /// </summary>
    public void StartLooting()
    {
        if (isLooting || isSavasClicked) return;
        if (GameManager.BalikciLootHakki <= 0)
        {
            ShowNoAnchors(true);
            Ses(SoundManager._anchor);
            return;
        }
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            GameManager.BalikciLootHakki -= 1;
            s.SaveInt("BalikciLootHakki", GameManager.BalikciLootHakki);
            var find = MakeFind();
            s.SaveString(BekleyenBulunanKey, find.Encode());
            s.SaveInt("BulunanitemsayisiBalikci", s.LoadInt("BulunanitemsayisiBalikci", 0) + 1);
            Bulunan = find;
        }
        Diagnostics.Count(typeof(BalikTut), "gear found");
        isLooting = true;
        RefreshRights();
        _lowerMenu?.Play("Base Layer.savas");
        _boat?.Play("Base Layer.anchoratildi");
        ShowCloseControls(false);
        Ses(SoundManager._anchor);
    }

    /// <summary>The out-of-anchors panel: its shop control shows when there is a shop to go to.</summary>
    private void ShowNoAnchors(bool show)
    {
        Show(_lookhakkibitti, show);
        if (!show) return;
        var shop = PageReferences.Instance?.Shop != null;
        _shopBtn?.Object.SetActive(shop);
        Show(_noShopText?.Object, !shop);
    }

    /// <summary>The out-of-anchors panel's shop control.</summary>
    public void GoToShop()
    {
        ShowNoAnchors(false);
        PageReferences.Instance?.PageAc_PurchaseKaynak();
    }

    public void CloseKaynakYok()
    {
        ShowNoAnchors(false);
        Ses(SoundManager._click);
    }

    /// <summary>The anchor has landed: the find card shows the piece beside the one in use.</summary>
    public void FindMeAnitem()
    {
        if (Bulunan is not { } piece) return;
        ShowCloseControls(true);
        _lowerMenu?.Play("Base Layer.idle");
        bulunanitemdahaiyi = 0;
        bulunanRareType = piece.Rarity;
        bulunanitem = piece.Kind;
        BulunanItemData = (float[])piece.Data.Clone();
        bulunaniconnedir = piece.Icon;
        var inUse = Esyalar[piece.Kind];
        DropAllowed = inUse != null;
        if (_dropBtn != null) _dropBtn.Interactable = DropAllowed;
        _bulunanitemMalzeme?.GetData(piece, FishingTables.Order(piece.Kind), piece.Kind);
        _elimdekiHolder?.SetActive(inUse != null);
        // alone, the find stands in the middle of the card; beside the piece in use, on the left
        if (_bulunanitemMalzeme?.Object.Get<UiElement>() is { } found)
            found.Offset = new Vector2(inUse != null ? 50 : 285, found.Offset.Y);
        if (_lootTitle != null) _lootTitle.Text = GameText.Get(KindNames[piece.Kind]);
        if (inUse != null) _elimdekiitemMalzeme?.GetData(inUse, FishingTables.Order(piece.Kind), piece.Kind);
        Show(_dahaiyibiritemsorusu, false);
        Show(_lootPage, true);
        Ses(SoundManager._finded);
    }

    /// <summary>The take control: the find replaces the slot's piece; experience, money and the crystal chance come with it.</summary>
    public void itemiEldeEt()
    {
        if (!isLooting || Bulunan is not { } piece || _lootPage is not { ActiveSelf: true }) return;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            piece.Save(s, piece.Kind);
            s.SaveString(BekleyenBulunanKey, "");
            Esyalar[piece.Kind] = piece;
            GetMyData();
            ExpAlindi();
            GiveMoneyCrystalExp();
        }
        EndLoot();
        _elimizdekilerData[piece.Kind]?.YeniBulundu();
        ShowBoatPicture(piece.Kind);
        FishingBtnCheckerVoid();
        Ses(SoundManager._bass);
    }

    /// <summary>
    /// The drop control: a find with more better stats than worse asks first (the question panel); a second press,
    /// or a find that is no better, drops it, still paying experience, money and the crystal chance.
    /// </summary>
    public void Drop()
    {
        if (!isLooting || Bulunan == null || !DropAllowed || _lootPage is not { ActiveSelf: true }) return;
        if (bulunanitemdahaiyi <= 0)
        {
            var s = GameSave.Store;
            using (s.BeginBatch())
            {
                s.SaveString(BekleyenBulunanKey, "");
                ExpAlindi();
                GiveMoneyCrystalExp();
            }
            EndLoot();
        }
        else Show(_dahaiyibiritemsorusu, true);
        bulunanitemdahaiyi = 0;
        Ses(SoundManager._bass);
    }

    /// <summary>The question panel's "I'll think" control: back to the card with both choices.</summary>
    public void DusunecegimVoidKapat()
    {
        Show(_dahaiyibiritemsorusu, false);
        bulunanitemdahaiyi = 0;
        Ses(SoundManager._click);
    }

    private void EndLoot()
    {
        Show(_lootPage, false);
        Show(_dahaiyibiritemsorusu, false);
        isLooting = false;
        Bulunan = null;
        ShowCloseControls(true);
        Diagnostics.Count(typeof(BalikTut), "loots");
    }

    /// <summary>The boat shows the slot's piece.</summary>
    private void ShowBoatPicture(int slot)
    {
        if (_boatPictures[slot] is not { } img) return;
        var piece = Esyalar[slot];
        // the picture sits on its plate; an empty slot shows neither
        (img.Object.Parent ?? img.Object).SetActive(piece != null);
        if (piece != null) img.Icon = "Balikicons/" + piece.Icon;
    }

    // ---- the reward chest of a won fight ----

    /// <summary>A won fight's chest is waiting to be chosen and opened.</summary>
    public static bool SandikBekliyor => GameSave.Store.LoadInt(BekleyenSandikKey, 0) == 1;

    /// <summary>
    /// The chest choice after a win: the normal chest, or (through reward action 6, with false) the rare one. Only
    /// a won fight's waiting chest can be chosen, so the choice cannot be made twice.
    /// </summary>
    public void RewardSeciyorum(bool normal)
    {
        if (!SandikBekliyor || _chestArea is { ActiveSelf: true }) return;
        _chest?.Choose(normal);
        Show(_rewardShow, false);
        Show(_chestArea, true);
        Ses(SoundManager._click);
    }

    /// <summary>The rare chest's choice: reward action 6, granted at once.</summary>
    public void RewardizleYumurta() => OdulIste(6);

    /// <summary>After a restart: a find still on its card, or a won fight's chest, shows again as it was left.</summary>
    private void ResumeWaitingChoices()
    {
        var s = GameSave.Store;
        if (!isLooting && s.LoadString(BekleyenBulunanKey, "") is { Length: > 0 } text)
        {
            if (BalikciEsya.Decode(text) is { } piece)
            {
                Bulunan = piece;
                isLooting = true;
                FindMeAnitem();
            }
            else
            {
                // a find that cannot be read is given back as the anchor it cost
                Engine.Core.Log.Warn($"The waiting find \"{text}\" cannot be read; its anchor is given back.");
                using (s.BeginBatch())
                {
                    GameManager.BalikciLootHakki += 1;
                    s.SaveInt("BalikciLootHakki", GameManager.BalikciLootHakki);
                    s.SaveString(BekleyenBulunanKey, "");
                }
                RefreshRights();
            }
        }
        if (!isSavasClicked && SandikBekliyor && _chestArea is not { ActiveSelf: true }) Show(_rewardShow, true);
    }
}
