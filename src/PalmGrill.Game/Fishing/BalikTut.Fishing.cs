using System.Globalization;
using PalmGrill.Engine.Core;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Fishing;

/// <summary>The fish, the start of a fight, the fishing countdown, the shared reward and the three-hour anchor gift.</summary>
public partial class BalikTut
{
    /// <summary>The catch counter: 1 before the first catch, one more for every fish caught.</summary>
    public static int TutulanBalik() =>
        SaveCheck.AtLeast("SimdiyeKadarTutulanBalik", GameSave.Store.LoadInt("SimdiyeKadarTutulanBalik", 1), 1);

    /// <summary>A new fish for the next fight, shown on the preview and in the sea.</summary>
    public void GetEnemyData()
    {
        EnemyData = FishingRules.Fish(TutulanBalik(), KarakterLevel, World.Random, out EnemyPicture);
        var picture = "Balikicons/balik/" + EnemyPicture.ToString(Inv);
        if (_previewFish != null) _previewFish.Icon = picture;
        if (_seaFish != null) _seaFish.Icon = picture;
        var c = CultureInfo.CurrentCulture;
        SetStat(0, GameText.Get("guc") + ": " + ((int)EnemyData[0]).ToString(c));
        SetStat(1, GameText.Get("hp") + ": " + ((int)EnemyData[1]).ToString(c));
        SetStat(2, GameText.Get("combo") + ": %" + EnemyData[2].ToString("0.00", c));
        SetStat(3, GameText.Get("stun") + ": %" + EnemyData[3].ToString("0.00", c));
    }

    private void SetStat(int i, string text)
    {
        if (_previewStats[i] is { } l) l.Text = text;
    }

    /// <summary>The fish preview (<paramref name="nedir"/> true shows it) with the crystal chance of a win.</summary>
    public void FishingFirstPage(bool nedir)
    {
        if (nedir && (isLooting || isSavasClicked || !AllSlotsFilled)) return;
        Show(_preview, nedir);
        if (_crystalChance != null)
            _crystalChance.Text = SahipOldugumitemlerToplami[FishingRules.Luck].ToString("0.00", CultureInfo.CurrentCulture) + "%";
        Ses(SoundManager._click);
    }

    /// <summary>
    /// The preview's start control: while the countdown runs it asks for its end (reward action 7) and no fight
    /// starts; otherwise the fight begins. A press while a fight or a loot runs, or without four pieces, does nothing.
    /// </summary>
    public void FishingBaslat()
    {
        if (isSavasClicked || isLooting || !AllSlotsFilled) return;
        if (Fishing_isCountingDown) OdulIste(7);
        else
        {
            Show(_preview, false);
            _scene?.FishingBaslat();
        }
        Ses(SoundManager._splash);
    }

    /// <summary>The fight has begun: the countdown to the next one starts now and is saved.</summary>
    public void StartCooldown(int n)
    {
        var now = GameClock.UtcNow;
        Fishing_countdownDuration = FishingRules.Cooldown(n);
        Fishing_startTime = now;
        GameSave.Store.SaveLong("BalikciFishingCountdownStartTime", FishingRules.Ticks(now));
        Fishing_isCountingDown = true;
        ShowCountdown(true);
    }

    /// <summary>Reward action 7's grant: ten minutes off the countdown, which always ends it (it is never longer than six).</summary>
    public void FishingReklamiizlendi()
    {
        if (!Fishing_isCountingDown) return;
        Fishing_startTime -= FishingRules.SkipStep;
        GameSave.Store.SaveLong("BalikciFishingCountdownStartTime", FishingRules.Ticks(Fishing_startTime));
        Fishing_isCountingDown = false;
        ShowCountdown(false);
        Ses(SoundManager._click);
    }

    private void ShowCountdown(bool counting)
    {
        Show(_startLabel, !counting);
        Show(_countdownDisplay, counting);
        Show(_fishingCountdownSmall?.Object, counting);
        RefreshCountdown(GameClock.UtcNow);
    }

    /// <summary>What is left of the fishing countdown.</summary>
    public TimeSpan FishingLeft => Fishing_isCountingDown ? FishingRules.Remaining(Fishing_startTime, Fishing_countdownDuration, GameClock.UtcNow) : TimeSpan.Zero;

    private void RefreshCountdown(DateTime now)
    {
        var text = MinutesSeconds(Fishing_isCountingDown ? FishingRules.Remaining(Fishing_startTime, Fishing_countdownDuration, now) : TimeSpan.Zero);
        if (_countdownText != null) _countdownText.Text = text;
        if (_fishingCountdownSmall != null) _fishingCountdownSmall.Text = text;
    }

    private void FishingOnEnable(DateTime now)
    {
        var s = GameSave.Store;
        Fishing_isCountingDown = false;
        if (!isSavasClicked && s.KeyExists("BalikciFishingCountdownStartTime"))
        {
            var start = FishingRules.Start(s, "BalikciFishingCountdownStartTime", now);
            var length = FishingRules.Cooldown(TutulanBalik());
            if (start is { } st && FishingRules.Remaining(st, length, now) > TimeSpan.Zero)
            {
                Fishing_startTime = st;
                Fishing_countdownDuration = length;
                Fishing_isCountingDown = true;
            }
        }
        if (isSavasClicked) Fishing_isCountingDown = true;
        ShowCountdown(Fishing_isCountingDown);
    }

    private void FishingCountdownStep(DateTime now)
    {
        if (!Fishing_isCountingDown) return;
        if (FishingRules.Remaining(Fishing_startTime, Fishing_countdownDuration, now) <= TimeSpan.Zero)
        {
            Fishing_isCountingDown = false;
            ShowCountdown(false);
        }
        else RefreshCountdown(now);
    }

    /// <summary>
    /// The reward of a won fight or a finished loot: a crystal when the luck total beats a draw from 0 to 100, and
    /// four seconds of income plus 3 per island number. Call it inside the batch of what it pays for.
    /// </summary>
    public void GiveMoneyCrystalExp()
    {
        var s = GameSave.Store;
        var from = World.Input.Position;
        var draw = World.Random.RangeInclusive(0, 100);
        if (SahipOldugumitemlerToplami[FishingRules.Luck] > draw)
        {
            GameManager.Crystal += 1;
            s.SaveInt("CRYSTAL", GameManager.Crystal);
            Diagnostics.Count(typeof(BalikTut), "crystals", 1);
            EffectVer.EffectSendCrystal(from);
        }
        var money = FishingRules.SharedMoney(GameManager.toplamsaniyelikkazanc, GameManager.BulunduguBolum);
        GameManager.Para += money;
        s.SaveDouble("Para", GameManager.Para);
        Diagnostics.Count(typeof(BalikTut), "money", money);
        EffectVer.EffectSendPara(from);
    }

    // ---- the fight's ends ----

    /// <summary>A fight has begun: the page cannot be closed until it is over.</summary>
    public void FightBegun() => ShowCloseControls(false);

    /// <summary>
    /// A won fight pays experience, money and the crystal chance, counts the catch (for the fish and for the
    /// missions) and leaves a reward chest to choose, all in one batch.
    /// </summary>
    public void FightWon(int n)
    {
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            ExpAlindi();
            GiveMoneyCrystalExp();
            s.SaveInt("SimdiyeKadarTutulanBalik", n + 1);
            s.SaveInt("BalikTutulduSayisiGorev", s.LoadInt("BalikTutulduSayisiGorev", 0) + 1);
            s.SaveInt(BekleyenSandikKey, 1);
        }
        Diagnostics.Count(typeof(BalikTut), "fights won");
    }

    /// <summary>A lost fight pays nothing; the escape panel says so until the player closes it.</summary>
    public void FightLost()
    {
        Show(_balikkactiinfo, true);
        Diagnostics.Count(typeof(BalikTut), "fights lost");
    }

    /// <summary>The fight is over: the close controls come back and a new fish waits.</summary>
    public void FightDone()
    {
        ShowCloseControls(true);
        GetEnemyData();
        isSavasClicked = false;
    }

    /// <summary>The escape panel's close control.</summary>
    public void CloseEscape()
    {
        Show(_balikkactiinfo, false);
        Ses(SoundManager._click);
    }

    // ---- the anchor gift: ten anchors every three hours ----

    private void AnchorGiftOnEnable(DateTime now)
    {
        var s = GameSave.Store;
        if (!s.KeyExists("RewardBalikciCountdownStartTime"))
        {
            RewardRestartCountdown();
            return;
        }
        var start = FishingRules.Start(s, "RewardBalikciCountdownStartTime", now);
        isCountingDownReward = start is { } st && FishingRules.Remaining(st, countdownDurationReward, now) > TimeSpan.Zero;
        if (start is { } begun) startTimeReward = begun;
        ShowGift();
        RefreshGift(now);
    }

    /// <summary>Whether the anchor gift can be taken now: its wait is over (or was never begun).</summary>
    public bool GiftReady
    {
        get
        {
            var s = GameSave.Store;
            if (!s.KeyExists("RewardBalikciCountdownStartTime")) return true;
            var now = GameClock.UtcNow;
            return FishingRules.Remaining(FishingRules.Start(s, "RewardBalikciCountdownStartTime", now), countdownDurationReward, now) <= TimeSpan.Zero;
        }
    }

    /// <summary>
    /// The anchor gift's claim: ten anchor rights and a new three-hour wait, written together. It pays only when
    /// the wait is over, so a second press, or a press after a restart, never pays twice.
    /// </summary>
    public void RewardRestartCountdown()
    {
        if (!GiftReady) return;
        var s = GameSave.Store;
        var now = GameClock.UtcNow;
        using (s.BeginBatch())
        {
            startTimeReward = now;
            s.SaveLong("RewardBalikciCountdownStartTime", FishingRules.Ticks(now));
            GameManager.BalikciLootHakki += FishingRules.AnchorGift;
            s.SaveInt("BalikciLootHakki", GameManager.BalikciLootHakki);
        }
        countdownDurationReward = FishingRules.AnchorGiftWait;
        isCountingDownReward = true;
        RefreshRights();
        ShowGift();
        RefreshGift(now);
        Ses(SoundManager._click);
    }

    private void AnchorGiftStep(DateTime now)
    {
        if (!isCountingDownReward) return;
        if (FishingRules.Remaining(startTimeReward, countdownDurationReward, now) <= TimeSpan.Zero)
        {
            isCountingDownReward = false;
            ShowGift();
        }
        RefreshGift(now);
    }

    private void ShowGift()
    {
        _rewardgetbtn?.Object.SetActive(!isCountingDownReward);
        Show(_rewardWait, isCountingDownReward);
    }

    private string _giftShown = "";

    private void RefreshGift(DateTime now)
    {
        if (_rewardWaitLabel == null) return;
        var left = isCountingDownReward ? FishingRules.Remaining(startTimeReward, countdownDurationReward, now) : TimeSpan.Zero;
        // whole hours and the minutes part
        var text = ((int)left.TotalHours).ToString(Inv) + GameText.Get("kisaltmasaat") + " " + left.Minutes.ToString(Inv) + GameText.Get("kisaltmadakika");
        if (text == _giftShown) return;
        _giftShown = text;
        _rewardWaitLabel.Text = text;
    }
}
