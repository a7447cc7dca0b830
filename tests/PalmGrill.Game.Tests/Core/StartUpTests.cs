/*
 * Starts the whole game through GameRun, on a chosen device language or on a prepared save, waits
 * until the island is ready, and then compares the static game state with the keys in the save
 * store. The saves range from none at all, through one without the fishing keys, to one that has
 * the update key but lacks some later values. The language theory needs no run, because it calls
 * the culture mapping directly.
 */
using PalmGrill.Game.Core;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Core;

public class StartUpTests
{
    [Fact]
    public void First_launch_on_a_German_system_writes_a_complete_new_save()
    {
        using var run = new GameRun(device: "de-DE");
        run.UntilIslandReady();
        var s = GameSave.Store;
        Assert.Equal(5, s.LoadInt("Language"));
        Assert.Equal(5, GameManager.Language);
        // The money is read back as text here, so the stored form is pinned along with the amount.
        Assert.Equal("3", s.LoadString("Para"));
        Assert.Equal(3, GameManager.Para);
        Assert.Equal(1, GameManager.MusteriSayisi);
        Assert.Equal(1, GameManager.CalisanManagerSayisi);
        Assert.Equal(20, GameManager.BalikciLootHakki);
        Assert.Equal(1, GameManager.BulunduguBolum);
        Assert.Equal(1f, GameManager.SpeedUpReklami);
        Assert.True(GameManager.loadingfirst);
        // the first daily gift is ready at once
        var last = s.LoadDate("GunlukLastRewardDate");
        Assert.True(run.World.Clock.UtcNow - last >= TimeSpan.FromHours(24));
        Assert.True(s.KeyExists("GuncellemeNew2023Sonu"));
        // Exactly one order point may be active; none or two would both fail.
        Assert.Single(GameManager.SiparisNoktalari, o => o.ActiveSelf);
        Assert.Equal("Sahne", run.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// Regions follow their language, so de-AT gives the German 5. French has no number of its own
    /// and falls back to 0, the same value as en-GB.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", 1)]
    [InlineData("es-ES", 2)]
    [InlineData("ru-RU", 3)]
    [InlineData("pt-BR", 4)]
    [InlineData("de-AT", 5)]
    [InlineData("en-GB", 0)]
    [InlineData("fr-FR", 0)]
    public void The_device_language_picks_the_interface_language(string culture, int expected) =>
        Assert.Equal(expected, LoadingPage.LanguageFromCulture(culture));

    [Fact]
    public void A_save_from_before_fishing_gets_the_fishing_defaults_and_keeps_everything_else()
    {
        using var run = new GameRun(prepare: s =>
        {
            // This save has been played before but has no GuncellemeNew2023Sonu key, which a first
            // launch writes.
            s.SaveInt("ilkgiris", 1);
            s.SaveDouble("Para", 12345.5);
            s.SaveInt("CRYSTAL", 77);
            s.SaveInt("BulundugumBolum", 2);
            s.SaveInt("MusteriSayisi", 3);
            s.SaveInt("GenelKazancX", 2);
            s.SaveInt("CalisanManagerSayisi", 2);
            s.SaveFloat("CalisanKosuHizi", 0.35f);
            s.SaveInt("Language", 1);
            s.SaveString("OynadigiTumZamanSaniyesi", "41");
            // Day 4 is seeded so that the reset to 0 asserted below is visible.
            s.SaveInt("GunlukHediyeDays", 4);
            s.SaveDate("GunlukLastRewardDate", new DateTime(2025, 12, 31, 0, 0, 0, DateTimeKind.Utc));
            s.SaveFloat("EarnBoosted", 1);
            s.SaveFloat("CookieKazanc", 1);
        });
        run.UntilIslandReady();
        var s = GameSave.Store;
        Assert.Equal(1, s.LoadInt("BalikciCapaLevel"));
        Assert.Equal(1, s.LoadInt("BalikciKarakterLevel"));
        Assert.Equal(0, s.LoadInt("GunlukHediyeDays"));
        Assert.True(run.World.Clock.UtcNow - s.LoadDate("GunlukLastRewardDate") >= TimeSpan.FromHours(24));
        Assert.Equal(20, GameManager.BalikciLootHakki);
        Assert.Equal(1f, GameManager.SpeedUpReklami);
        // everything else stays
        Assert.Equal(77, GameManager.Crystal);
        Assert.Equal(2, GameManager.BulunduguBolum);
        Assert.Equal(3, GameManager.MusteriSayisi);
        Assert.Equal(1, GameManager.Language);
        Assert.Equal(41, Game.Cloud.CloudFileClient.OynadigiTumZamanSaniyesi);
        // Only a lower bound is checked, so money earned on top of the saved amount is allowed.
        Assert.True(GameManager.Para >= 12345.5);
    }

    [Fact]
    public void A_save_missing_the_speed_boost_and_loot_rights_reads_them_as_one_and_twenty()
    {
        using var run = new GameRun(prepare: s =>
        {
            s.SaveInt("ilkgiris", 1);
            // With this key present the save counts as up to date, unlike the one in the test
            // above.
            s.SaveInt("GuncellemeNew2023Sonu", 1);
            s.SaveDouble("Para", 50);
            // BalikciLootHakki is in neither list, so the 20 asserted below has to come from a
            // default.
            foreach (var k in new[] { "CRYSTAL", "ChestNormal", "ChestGolden", "Language", "UpgradeAllSiraKacta", "normalchestreklamhakki", "Promosyon" }) s.SaveInt(k, 0);
            foreach (var k in new[] { "MusteriSayisi", "GenelKazancX", "CalisanManagerSayisi", "BulundugumBolum" }) s.SaveInt(k, 1);
            s.SaveFloat("CalisanKosuHizi", 0);
            s.SaveFloat("EarnBoosted", 1);
            s.SaveFloat("CookieKazanc", 1);
            s.SaveString("OynadigiTumZamanSaniyesi", "5");
            s.SaveDate("GunlukLastRewardDate", new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        });
        run.UntilIslandReady();
        Assert.Equal(1f, GameManager.SpeedUpReklami);
        Assert.Equal(20, GameManager.BalikciLootHakki);
        // The default must also reach the store, not just the static field.
        Assert.Equal(20, GameSave.Store.LoadInt("BalikciLootHakki"));
    }
}
