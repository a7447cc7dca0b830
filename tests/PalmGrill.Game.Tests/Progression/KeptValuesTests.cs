/*
 * Checks, key by key, what an island move does to the save. MovedSaveFixture plays one move from a
 * save filled by KeptValuesTests.Fill and holds four views of it: the save left behind, the new
 * save as it was written, the save after arrival, and the statics in memory. Table gives each key
 * a Fate, and the theory compares the old and new saves by it. A further test fails on any key in
 * the new save that the table does not name as carried, so a newly saved key needs a row here, and
 * a value in Fill if it is to be kept.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Progression;

/// <summary>
/// One real move (taps on the arrow and the button) from island 4, whose save holds every key of every subsystem,
/// the ones of features still to come included. The next island's save is caught as it replaces the file.
/// </summary>
public sealed class MovedSaveFixture : IDisposable
{
    /// <summary>
    /// The fixture, the expected island number and the reward check all follow from this number.
    /// The island chosen must have all three kinds of reward, or the check that each is above zero
    /// fails.
    /// </summary>
    public const int From = 4;

    private readonly GameRun _run;

    public MovedSaveFixture()
    {
        // Fill runs after the stands have been written, so the save is both complete enough to
        // move and full of known values.
        _run = new GameRun(prepare: IslandMoveTests.CompleteIsland(From, KeptValuesTests.Fill));
        _run.UntilIslandReady();
        // Copied into an array of its own before the move, so the numbers of the island being left
        // stay available whatever the static holds later.
        Rewards = [.. GameManager.SonrakiBolumOdulleri!];
        var store = GameSave.Store;
        // The hook receives the path of the temporary file just before it replaces the real one.
        // That is the one moment to see the new save before the next island opens and writes to it
        // again.
        store.BeforeReplace = temp =>
        {
            // The first match wins, so later writes by the new island cannot overwrite the
            // captured image.
            if (New != null || temp.Contains(".island", StringComparison.Ordinal)) return;
            var image = SaveStore.Detached();
            // Ordinary saves of the old island may pass through the hook as well. Only a file that
            // loads and already carries the next island's number, 5, is taken.
            if (image.ReplaceAllBytes(File.ReadAllBytes(temp)) && image.LoadInt("BulundugumBolum") == From + 1)
            {
                New = image;
                // Read inside the hook, so it is the game clock's time at the write itself. The
                // rows for Now and HourBeforeNow compare with it exactly.
                Now = GameClock.UtcNow;
            }
        };
        IslandMoveTests.MoveByTaps(_run);
        store.BeforeReplace = null;
        // The restore point, and not Fill, is the base for the comparisons: the game ran between
        // the two, so figures such as the lifetime statistics may have moved on.
        Old = new SaveStore(_run.Dir, AgeGecis.RestorePointName(From));
        Arrived = new SaveStore(_run.Dir);
        // Copied at once because these are statics, which another GameRun would overwrite before
        // the tests get to read them.
        Memory = new Dictionary<string, object>
        {
            ["Crystal"] = GameManager.Crystal, ["Chest_Normal"] = GameManager.Chest_Normal, ["Chest_Golden"] = GameManager.Chest_Golden,
            ["Para"] = GameManager.Para, ["BulunduguBolum"] = GameManager.BulunduguBolum, ["BalikciLootHakki"] = GameManager.BalikciLootHakki,
            ["KazancBooster"] = GameManager.KazancBooster, ["CookieKazanc"] = GameManager.CookieKazanc, ["SpeedUpReklami"] = GameManager.SpeedUpReklami,
            ["Permanent_TipAlmaYuzdesi"] = GameManager.Permanent_TipAlmaYuzdesi, ["MusteriSayisi"] = GameManager.MusteriSayisi,
            ["GenelKazancX"] = GameManager.GenelKazancX, ["CalisanManagerSayisi"] = GameManager.CalisanManagerSayisi,
            ["CalisanKosuHizi"] = GameManager.CalisanKosuHizi, ["Language"] = GameManager.Language, ["sira"] = UpgradeAllParent.sira,
            ["EfektOnOf"] = MenuGeneralSettings.EfektOnOf, ["Cloudacilmistir"] = MenuGeneralSettings.Cloudacilmistir,
            ["PromosyonluUrunNumarasi"] = GameManager.PromosyonluUrunNumarasi,
        };
    }

    /// <summary>The save as island 4 was left (the restore point).</summary>
    public SaveStore Old { get; }

    /// <summary>The next island's save, exactly as the move wrote it.</summary>
    public SaveStore? New { get; private set; }

    /// <summary>The save once island 5 had opened.</summary>
    public SaveStore Arrived { get; }

    /// <summary>
    /// Set together with New; if the hook never caught the move, New stays null and the theory
    /// fails on that first.
    /// </summary>
    public DateTime Now { get; private set; }

    public int[] Rewards { get; }

    public Dictionary<string, object> Memory { get; }

    public void Dispose() => _run.Dispose();
}

/// <summary>Every key of the save, what the move does with it, as the table of kept values says.</summary>
public class KeptValuesTests : IClassFixture<MovedSaveFixture>
{
    private readonly MovedSaveFixture _m;

    /// <summary>
    /// xUnit makes a new instance of this class for each test case but hands over the same fixture,
    /// so the move is played once for the whole table.
    /// </summary>
    public KeptValuesTests(MovedSaveFixture moved) => _m = moved;

    /// <summary>A save of island 4 with a distinct value under every key the game knows.</summary>
    internal static void Fill(SaveStore s)
    {
        // Timers are set relative to the game clock, so they are partly used up but still running
        // when the move happens.
        var then = GameClock.UtcNow;
        s.SaveInt("CRYSTAL", 77);
        s.SaveDouble("Para", 12345.5);
        s.SaveInt("Language", 3);
        s.SaveString("OynadigiTumZamanSaniyesi", "4321");
        s.SaveDouble("SaniyelikToplamKazancPara", 55.5);
        s.SaveInt("MusteriSayisi", 3);
        s.SaveInt("GenelKazancX", 4);
        s.SaveInt("CalisanManagerSayisi", 3);
        s.SaveFloat("CalisanKosuHizi", 2.5f);
        s.SaveInt("EklentiCooldown0", 2);
        s.SaveIntArray("KazancArtislari0", [2, 2, 1, 1, 1, 1, 1, 1, 1, 1]);
        s.SaveInt("CalisanAcik1", 1);
        s.SaveInt("UpgTekliAlinmis0", 1);
        s.SaveInt("UpgradeAllSiraKacta", 1);
        s.SaveInt("crystalhizligelistirmesayisi", 2);
        // Gives each permanent upgrade a row with a non-zero price, which marks it as one to
        // carry. The special cases after the loop overwrite two of these rows and must stay below
        // it.
        foreach (var (name, _, _, start, step, _) in PermanentUpgrades.Rows)
        {
            s.SaveInt("Permanent" + name + "level", 1);
            s.SaveInt("Permanent" + name + "CRYSTALprice", start + 6);
            s.SaveFloat("Permanent" + name + "yuzde", step);
        }
        // The 6 written here is the value the memory test expects in Permanent_TipAlmaYuzdesi.
        s.SaveFloat("PermanentTipAlmayuzde", 6);
        s.SaveInt("PermanentTipAlmalevel", 3);
        s.SaveInt("PermanentTipAlmaCRYSTALprice", 28);
        // a row whose price reads 0 is not carried: it starts again at its first price
        s.SaveInt("PermanentOfflineSaatCRYSTALprice", 0);
        s.SaveInt("PermanentOfflineSaatlevel", 2);
        // The boost's length is in minutes under the LastOdulint key: 4 minutes begun 100 seconds
        // ago leave 140 seconds. The other two have 240 and 150 seconds left, so all three still
        // run during the move.
        s.SaveDate("EarnTimerPUS", then.AddSeconds(-100));
        s.SaveInt("EarnerLastOdulint", 4);
        s.SaveFloat("EarnBoosted", 2);
        s.SaveDate("CokieEarnTimerPUS", then.AddSeconds(-60));
        s.SaveInt("CokieEarnerLastOdulint", 5);
        s.SaveFloat("CookieKazanc", 5);
        s.SaveDate("SpeedUpEarnTimerPUS", then.AddSeconds(-30));
        s.SaveInt("SpeedUpEarnerLastOdulint", 3);
        s.SaveFloat("SpeedBoosted", 2);
        s.SaveInt("ilkreklambedava", 1);
        s.SaveInt("Promosyon", 2);
        s.SaveDate("PromosyonTimer", then.AddSeconds(-50));
        s.SaveInt("PromosyonLastOdulint", 4);
        s.SaveDate("Bekleme_PromosyonTimerPus", then.AddMinutes(-3));
        s.SaveInt("Bekleme_PromosyonMinDeger", 3);
        s.SaveInt("YapilanPromosyonSayisi", 6);
        s.SaveInt("GunlukHediyeDays", 3);
        s.SaveDate("GunlukLastRewardDate", then.AddHours(-5));
        // Only days 1 to 3 are written; the table expects days 4 to 7 to be absent from the new
        // save as well.
        for (var d = 1; d <= 3; d++) s.SaveInt("GunlukHediye" + d, 1);
        s.SaveInt("GorevSirasi", 2);
        s.SaveInt("GorevTamamlandi0", 1);
        s.SaveInt("ToplamSatisSayisi", 500);
        s.SaveInt("AcilanChestSayisi", 4);
        s.SaveInt("ToplananKristalSayisi", 30);
        s.SaveInt("BalikTutulduSayisiGorev", 7);
        s.SaveInt("BulunanitemsayisiBalikci", 2);
        s.SaveInt("BalikciLootHakki", 17);
        s.SaveInt("BalikciCapaLevel", 3);
        s.SaveInt("BalikciKarakterLevel", 4);
        s.SaveInt("BalikciKarakterExp", 7);
        s.SaveInt("BalikciTimingBasladi", 1);
        s.SaveLong("BalikciLevelCountdownStartTime", then.AddMinutes(-10).Ticks);
        s.SaveLong("RewardBalikciCountdownStartTime", then.AddHours(-1).Ticks);
        s.SaveLong("BalikciFishingCountdownStartTime", then.AddMinutes(-2).Ticks);
        s.SaveInt("SimdiyeKadarTutulanBalik", 9);
        // Only gear slot 0 is filled. Slot 2 stays without keys, so the table can check that the
        // move does not create entries for an empty slot.
        s.SaveInt("BalikciGUCitemNum0", 12);
        s.SaveInt("BalikciHPitemNum0", 30);
        s.SaveFloat("BalikciSANSitemNum0", 1.5f);
        s.SaveInt("BalikciKAZANCitemNum0", 4);
        s.SaveFloat("BalikciCOMBOitemNum0", 2.5f);
        s.SaveFloat("BalikciSTUNitemNum0", 3.5f);
        s.SaveString("Balikciicon0", "sopa/3");
        s.SaveInt("BalikciRarity0", 2);
        s.SaveInt("BalikciLevel0", 4);
        s.SaveInt("ChestNormal", 3);
        s.SaveInt("ChestGolden", 1);
        s.SaveDate("ChestTimer", then.AddMinutes(-10));
        s.SaveInt("normalchestreklamhakki", 2);
        s.SaveInt("itemLevelKafa3", 2);
        s.SaveFloat("itemLevelExpKafa3", 0.5f);
        // A stored zero is still a stored value: these two keys must arrive as zeros and not
        // vanish as if they had never been set.
        s.SaveInt("itemLevelDon9", 0);
        s.SaveFloat("itemLevelExpDon9", 0);
        s.SaveInt("GiyilenKafa", 3);
        // Minus one is written here while GiyilenDon gets no key, so the table can tell a stored
        // -1, which is kept, from an absent key, which stays absent.
        s.SaveInt("GiyilenEl", -1);
        s.SaveBool("EfektOnOf", true);
        s.SaveBool("MuzikOnOf", true);
        s.SaveBool("BildirimOnOf", true);
        s.SaveBool("Cloudacilmis", true);
        s.SaveInt("ilkcloudbilgisi", 1);
        s.SaveBool("SetUserConsent", false);
        s.SaveInt("ReviewTiklandi", 1);
        s.SaveInt("twitsirasi", 12);
        s.SaveInt("guidechestverildi", 1);
        s.SaveInt("SayiGosterimi", 2);
        s.SaveInt("ArayuzOlcegi", 120);
        s.SaveBool("RenkKoruPalet", true);
        // The three running figures are stored as a long and two doubles, and the Grown check
        // reads each by its stored type.
        s.SaveLong("IstatistikSatis", 1234);
        s.SaveDouble("IstatistikKazanc", 5.5e9);
        s.SaveDouble("IstatistikSure", 3600);
        s.SaveInt("IstatistikAda", 3);
    }

    /// <summary>
    /// PlusCrystals, PlusNormal and PlusGolden must stay next to each other in this order, because
    /// the theory subtracts PlusCrystals to get an index into Rewards. Only Value uses the third
    /// column of a row.
    /// </summary>
    public enum Fate { Kept, Dropped, Value, PlusCrystals, PlusNormal, PlusGolden, PlusFive, NextIsland, Now, HourBeforeNow, Grown, PlusOne }

    private static object[] Row(string key, Fate fate, object? value = null) => [key, fate, value!];

    /// <summary>The table of kept values, one row per key (stand 0, employee 1, counter 1, list row 0, slot 0, day 1-7).</summary>
    public static IEnumerable<object[]> Table()
    {
        // game core
        yield return Row("ilkgiris", Fate.Value, 1);
        // Written as text, so this row goes through the string case, which compares what
        // LoadString returns and does not check the stored type.
        yield return Row("Para", Fate.Value, "8");
        yield return Row("CRYSTAL", Fate.PlusCrystals);
        yield return Row("BulundugumBolum", Fate.NextIsland);
        yield return Row("Language", Fate.Kept);
        yield return Row("OynadigiTumZamanSaniyesi", Fate.Kept);
        yield return Row("timesavedOffline", Fate.Now);
        yield return Row("SaniyelikToplamKazancPara", Fate.Dropped);
        yield return Row("GuncellemeNew2023Sonu", Fate.Value, 1);
        yield return Row("ios14support", Fate.Value, 1);
        // restaurant
        yield return Row("MusteriSayisi", Fate.Value, 1);
        yield return Row("GenelKazancX", Fate.Value, 1);
        yield return Row("CalisanManagerSayisi", Fate.Value, 1);
        // The literal's type matters: 0f demands a stored float, and a plain 0 would demand an
        // int.
        yield return Row("CalisanKosuHizi", Fate.Value, 0f);
        foreach (var key in new[] { "EklentiKuruldu0", "EklentiUpgradeSayisi0", "EklentiMilestoneSayisi0", "EklentiSiradakiMileStone0",
                     "EklentiKuruldu4", "EklentiCooldown0", "KazancArtislari0", "CalisanAcik1", "TezgahEklentiNo0Tezgah1" })
            yield return Row(key, Fate.Dropped);
        // progression
        yield return Row("UpgTekliAlinmis0", Fate.Dropped);
        // Value 0 is stricter than Dropped: the key has to be present in the new save with an int
        // zero.
        yield return Row("UpgradeAllSiraKacta", Fate.Value, 0);
        yield return Row("crystalhizligelistirmesayisi", Fate.Dropped);
        foreach (var v in ProgressionSavedState.PermanentKeys)
        {
            yield return Row("Permanent" + v + "yuzde", Fate.Kept);
            // Fill gave OfflineSaat a price of 0, so its level 2 and its price are left behind,
            // while its yuzde still goes along like the others.
            var carried = v != "OfflineSaat";
            yield return Row("Permanent" + v + "level", carried ? Fate.Kept : Fate.Dropped);
            yield return Row("Permanent" + v + "CRYSTALprice", carried ? Fate.Kept : Fate.Dropped);
        }
        // timed rewards and boosts
        foreach (var key in new[] { "EarnTimerPUS", "EarnerLastOdulint", "EarnBoosted", "CokieEarnTimerPUS", "CokieEarnerLastOdulint",
                     "CookieKazanc", "SpeedUpEarnTimerPUS", "SpeedUpEarnerLastOdulint", "SpeedBoosted" })
            yield return Row(key, Fate.Kept);
        yield return Row("ilkreklambedava", Fate.Dropped);
        yield return Row("Promosyon", Fate.Value, -1);
        yield return Row("PromosyonTimer", Fate.Dropped);
        yield return Row("PromosyonLastOdulint", Fate.Value, 1);
        // The old save had this timer at three minutes before the fill; the new one must hold a
        // fresh start, one hour before the move, instead of carrying the old date over.
        yield return Row("Bekleme_PromosyonTimerPus", Fate.HourBeforeNow);
        yield return Row("Bekleme_PromosyonMinDeger", Fate.Value, 9);
        yield return Row("YapilanPromosyonSayisi", Fate.Dropped);
        yield return Row("GunlukHediyeDays", Fate.Kept);
        yield return Row("GunlukLastRewardDate", Fate.Kept);
        for (var d = 1; d <= 7; d++) yield return Row("GunlukHediye" + d, d <= 3 ? Fate.Kept : Fate.Dropped);
        // missions
        foreach (var key in new[] { "GorevSirasi", "GorevTamamlandi0", "ToplamSatisSayisi", "AcilanChestSayisi", "ToplananKristalSayisi",
                     "BalikTutulduSayisiGorev", "BulunanitemsayisiBalikci" })
            yield return Row(key, Fate.Dropped);
        // fishing
        yield return Row("BalikciLootHakki", Fate.PlusFive);
        foreach (var key in new[] { "BalikciCapaLevel", "BalikciKarakterLevel", "BalikciKarakterExp", "BalikciTimingBasladi",
                     "BalikciLevelCountdownStartTime", "RewardBalikciCountdownStartTime", "SimdiyeKadarTutulanBalik" })
            yield return Row(key, Fate.Kept);
        yield return Row("BalikciFishingCountdownStartTime", Fate.Dropped);
        foreach (var gear in Game.Fishing.BalikciEsya.SlotKeys)
        {
            yield return Row(gear + "0", Fate.Kept);
            yield return Row(gear + "2", Fate.Dropped); // an empty slot stays empty
        }
        // chests and items
        yield return Row("ChestNormal", Fate.PlusNormal);
        yield return Row("ChestGolden", Fate.PlusGolden);
        foreach (var key in new[] { "ChestTimer", "normalchestreklamhakki", "itemLevelKafa3", "itemLevelExpKafa3", "itemLevelDon9", "itemLevelExpDon9", "GiyilenKafa", "GiyilenEl" })
            yield return Row(key, Fate.Kept);
        yield return Row("GiyilenDon", Fate.Dropped); // nothing worn there: nothing to carry
        // settings, consent and shell
        foreach (var key in new[] { "EfektOnOf", "MuzikOnOf", "BildirimOnOf", "Cloudacilmis", "ilkcloudbilgisi", "SetUserConsent", "ReviewTiklandi", "twitsirasi" })
            yield return Row(key, Fate.Kept);
        yield return Row("PrivacyPolicyAccepted", Fate.Value, true);
        yield return Row("guidechestverildi", Fate.Dropped);
        // the display settings go along; the lifetime figures too, as they stood in memory (what the island's last
        // minutes added included), with the island just finished counted
        foreach (var key in new[] { "SayiGosterimi", "ArayuzOlcegi", "RenkKoruPalet" })
            yield return Row(key, Fate.Kept);
        foreach (var key in new[] { "IstatistikSatis", "IstatistikKazanc", "IstatistikSure" })
            yield return Row(key, Fate.Grown);
        yield return Row("IstatistikAda", Fate.PlusOne);
    }

    /// <summary>One key's stored kind and value, as text, for comparing saves.</summary>
    private static string? Entry(SaveStore s, string key)
    {
        // An absent key gives null, and two nulls compare as equal. The Kept case therefore first
        // checks that the old save has the key.
        if (!s.KeyExists(key)) return null;
        var one = SaveStore.Detached();
        // Copying the one key into an empty store and comparing the JSON covers type and value
        // together, without a branch for each kind of value.
        s.CopyTo(one, key);
        return one.ToJson();
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_key_meets_its_fate_in_the_next_islands_save(string key, Fate fate, object? value)
    {
        var old = _m.Old;
        var next = _m.New!;
        Assert.NotNull(next);
        switch (fate)
        {
            case Fate.Kept:
                Assert.True(old.KeyExists(key), $"the island left had no \"{key}\" to keep");
                Assert.Equal(Entry(old, key), Entry(next, key));
                break;
            case Fate.Dropped:
                // Looks only at the new save, so a row may also name a key the old save never
                // held.
                Assert.False(next.KeyExists(key), $"\"{key}\" should be gone after the move");
                break;
            case Fate.Value:
                switch (value)
                {
                    // The fallbacks are chosen to differ from the expected value, int.MinValue,
                    // NaN or the opposite bool, so a value that could not be read does not pass as
                    // the right one.
                    case int i: Assert.Equal((SaveValueType.Int, i), (next.TypeOf(key)!.Value, next.LoadInt(key, int.MinValue))); break;
                    case float f: Assert.Equal((SaveValueType.Float, f), (next.TypeOf(key)!.Value, next.LoadFloat(key, float.NaN))); break;
                    case bool b: Assert.Equal((SaveValueType.Bool, b), (next.TypeOf(key)!.Value, next.LoadBool(key, !b))); break;
                    case string t: Assert.Equal(t, next.LoadString(key, "absent")); break;
                }
                break;
            case Fate.PlusCrystals:
            case Fate.PlusNormal:
            case Fate.PlusGolden:
                // PlusCrystals gives index 0, PlusNormal 1 and PlusGolden 2, the order of the
                // reward array. With 77 crystals left behind and a reward of r, the new save must
                // hold 77 + r.
                Assert.Equal(old.LoadInt(key) + _m.Rewards[fate - Fate.PlusCrystals], next.LoadInt(key, -1));
                break;
            case Fate.PlusFive:
                Assert.Equal(old.LoadInt(key) + 5, next.LoadInt(key, -1));
                break;
            case Fate.NextIsland:
                // Checks the old number too, which proves that the restore point is the island
                // left and not a copy of the new save.
                Assert.Equal((MovedSaveFixture.From, MovedSaveFixture.From + 1), (old.LoadInt(key), next.LoadInt(key)));
                break;
            case Fate.Now:
                Assert.Equal(_m.Now, next.LoadDate(key));
                break;
            case Fate.HourBeforeNow:
                Assert.Equal(_m.Now.AddHours(-1), next.LoadDate(key));
                break;
            case Fate.Grown:
                Assert.Equal(old.TypeOf(key), next.TypeOf(key));
                // The two branches meet as a pair of doubles, so the long sales count and the
                // double figures share one comparison below.
                var (was, now) = old.TypeOf(key) == SaveValueType.Long
                    ? (old.LoadLong(key, -1), next.LoadLong(key, -1))
                    : (old.LoadDouble(key, -1), next.LoadDouble(key, -1));
                // The fallback of -1 fails on either side: was must be above zero, and now may not
                // be below it. Equal values pass, since the last moments need not have added
                // anything.
                Assert.True(was > 0 && now >= was, $"\"{key}\" went from {was} to {now} on the move");
                break;
            case Fate.PlusOne:
                Assert.Equal(old.LoadInt(key) + 1, next.LoadInt(key, -1));
                break;
        }
    }

    [Fact]
    public void The_next_islands_save_holds_nothing_the_table_does_not_carry()
    {
        // Keys marked Dropped are left out of the set, so one that slipped through is reported
        // here as well as by its own row.
        var named = Table().Where(r => (Fate)r[1] != Fate.Dropped).Select(r => (string)r[0]).ToHashSet();
        var extra = _m.New!.Keys.Where(k => !named.Contains(k)).Order(StringComparer.Ordinal).ToList();
        Assert.True(extra.Count == 0, "carried without a row in the table: " + string.Join(", ", extra));
        // every island reward was there to add
        Assert.All(_m.Rewards, r => Assert.True(r > 0));
    }

    [Fact]
    public void Memory_on_the_next_island_says_what_its_save_says()
    {
        var s = _m.Arrived;
        // Counts that depend on the rewards are read from the arrival save; the rest are fixed.
        // The boosts 2, 5 and 2 and the language 3 come from Fill and must survive, while the
        // restaurant values must be back at their starting numbers.
        var expected = new Dictionary<string, object>
        {
            ["Crystal"] = s.LoadInt("CRYSTAL"), ["Chest_Normal"] = s.LoadInt("ChestNormal"), ["Chest_Golden"] = s.LoadInt("ChestGolden"),
            ["Para"] = CoreSavedState.NewIslandMoney, ["BulunduguBolum"] = MovedSaveFixture.From + 1, ["BalikciLootHakki"] = s.LoadInt("BalikciLootHakki"),
            ["KazancBooster"] = 2f, ["CookieKazanc"] = 5f, ["SpeedUpReklami"] = 2f, ["Permanent_TipAlmaYuzdesi"] = 6f,
            ["MusteriSayisi"] = 1, ["GenelKazancX"] = 1, ["CalisanManagerSayisi"] = 1, ["CalisanKosuHizi"] = 0f, ["Language"] = 3, ["sira"] = 0,
            ["EfektOnOf"] = true, ["Cloudacilmistir"] = true, ["PromosyonluUrunNumarasi"] = -1,
        };
        // Both sides are sorted by key because a dictionary promises no order, and a sequence
        // comparison would otherwise depend on it.
        Assert.Equal(expected.OrderBy(p => p.Key), _m.Memory.OrderBy(p => p.Key));
        // Equal crystals in the save as written and the save after arrival show that opening the
        // island did not pay the reward a second time.
        Assert.Equal(_m.New!.LoadInt("CRYSTAL"), s.LoadInt("CRYSTAL"));
    }

    [Fact]
    public void Running_boosts_go_on_with_the_time_they_had_left()
    {
        // Each tuple names the three keys of one boost: when it started, how many minutes it lasts
        // and the factor it applies.
        foreach (var (start, minutes, factor) in new[]
                 {
                     ("EarnTimerPUS", "EarnerLastOdulint", "EarnBoosted"), ("CokieEarnTimerPUS", "CokieEarnerLastOdulint", "CookieKazanc"),
                     ("SpeedUpEarnTimerPUS", "SpeedUpEarnerLastOdulint", "SpeedBoosted"),
                 })
        {
            // the end of each boost is where it was: its start and length are untouched and it is still on
            var end = _m.Old.LoadDate(start).AddMinutes(_m.Old.LoadInt(minutes));
            Assert.Equal(end, _m.Arrived.LoadDate(start).AddMinutes(_m.Arrived.LoadInt(minutes)));
            Assert.True(_m.Arrived.LoadFloat(factor) > 1, $"{factor} switched off by the move");
        }
    }
}
