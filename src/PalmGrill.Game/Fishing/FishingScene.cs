using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The fight: turn by turn, 1.2 s of fight clock apart, the fisherman (first) and the fish hit each other; a hit
/// may stun (the target loses its next turn, which then passes after 0.2 s) and may strike twice (a combo). The
/// fight ends on the frame after one side's HP reaches 0. The numbers and effect texts come from fixed pools.
/// </summary>
public class FishingScene : Behaviour
{
    public float aktifCanBiz, aktifCanEnemy;
    public bool bizstun, enemystun;
    public float savastimer;
    public bool sirabizde;
    public bool savasbasladi;
    public int tutulanbalikkac;
    public float hizlandirmaeffecti = 1;

    /// <summary>The fisherman's totals and the fish (power, HP, combo, stun) as the fight began.</summary>
    public float[] Biz = new float[FishingRules.StatCount];
    public float[] Enemy = new float[4];

    /// <summary>HP each side began with (the bars' maximum).</summary>
    public float MaxCanBiz, MaxCanEnemy;

    /// <summary>How the last fight ended: 1 won, −1 lost, 0 while one runs or before the first.</summary>
    public int Outcome;

    /// <summary>Turns each side has taken in the running fight (hits and lost turns), for the report and the tests.</summary>
    public int TurnsBiz, TurnsEnemy;

    /// <summary>A draw in [0.01, 100] for the stun and combo rolls; the world's random unless a test scripts it.</summary>
    public Func<float>? Draw;

    public BalikTut? _baliktut;
    public Animator? _boat, _lowerMenu;
    public SceneObject? damagePool, effectPool, _fightBars, _stunBiz, _stunEnemy;
    public UiButton? _hizlandirmaBtn;
    public UiSlider? _canBiz, _canEnemy;
    public UiLabel? _canBizText, _canEnemyText;
    public UiImage? _fightFish;

    /// <summary>Where the numbers of a hit on the fisherman and on the fish appear (their bars).</summary>
    public UiElement? _bizPos, _enemyPos;

    private int _spawns;

    /// <summary>The fight controls of the page: arms a fight against the page's fish with the fisherman's gear.</summary>
    public void FishingBaslat()
    {
        var bt = _baliktut;
        hizlandirmaeffecti = 1;
        _lowerMenu?.Play("Base Layer.savas");
        Arm(bt != null ? BalikTut.SahipOldugumitemlerToplami : Biz, bt?.EnemyData ?? Enemy);
        if (bt != null) bt.isSavasClicked = true;
        _boat?.Play("Base Layer.savasbasladi");
        if (_fightFish != null && bt?._previewFish != null) _fightFish.Icon = bt._previewFish.Icon;
        if (_canBiz != null) { _canBiz.MaxValue = MathF.Max(1, aktifCanBiz); _canBiz.Value = aktifCanBiz; }
        if (_canEnemy != null) { _canEnemy.MaxValue = MathF.Max(1, aktifCanEnemy); _canEnemy.Value = aktifCanEnemy; }
        RefreshBars();
        tutulanbalikkac = BalikTut.TutulanBalik();
        bt?.StartCooldown(tutulanbalikkac);
        bt?.FightBegun();
        _fightBars?.SetActive(true);
        _stunBiz?.SetActive(false);
        _stunEnemy?.SetActive(false);
        _hizlandirmaBtn?.Object.SetActive(tutulanbalikkac >= FishingRules.SpeedUpFromCatch);
        BalikTut.Ses(SoundManager._oltaat);
    }

    /// <summary>The fight's rules state for a new fight: the fisherman strikes first, one second into the clock.</summary>
    public void Arm(float[] biz, float[] enemy)
    {
        Biz = (float[])biz.Clone();
        Enemy = (float[])enemy.Clone();
        sirabizde = true;
        savastimer = 1;
        bizstun = false;
        enemystun = false;
        aktifCanBiz = MaxCanBiz = Biz[FishingRules.Hp];
        aktifCanEnemy = MaxCanEnemy = Enemy[1];
        Outcome = 0;
        TurnsBiz = TurnsEnemy = 0;
    }

    /// <summary>The speed-up control: the fight clock runs <paramref name="hiz"/> times as fast.</summary>
    public void Hizlandir3x(float hiz)
    {
        hizlandirmaeffecti = hiz;
        BalikTut.Ses(SoundManager._click);
    }

    protected override void OnUpdate()
    {
        if (_boat != null) _boat.Speed = isFighting ? hizlandirmaeffecti : 1f;
        if (savasbasladi) Step(Time.DeltaTime);
    }

    private bool isFighting => _baliktut?.isSavasClicked ?? savasbasladi;

    /// <summary>One frame of the fight clock.</summary>
    public void Step(float dt)
    {
        savastimer += dt * hizlandirmaeffecti;
        var decided = false;
        if (aktifCanBiz <= 0 || aktifCanEnemy <= 0)
        {
            if (aktifCanBiz <= 0) Lost();
            else Won();
            savasbasladi = false;
            decided = true;
        }
        // the loser of a decided fight strikes no more
        if (!decided && savastimer > FishingRules.TurnSeconds) Turn();
        RefreshBars();
        _stunBiz?.SetActive(bizstun);
        _stunEnemy?.SetActive(enemystun);
    }

    private void Turn()
    {
        if (sirabizde)
        {
            TurnsBiz++;
            if (bizstun)
            {
                bizstun = false;
                _stunBiz?.SetActive(false);
                savastimer = FishingRules.StunnedTimer;
            }
            else
            {
                DamageVur(false, Biz[FishingRules.Power], Biz[FishingRules.Stun], Biz[FishingRules.Combo], _enemyPos);
                _boat?.Play("Base Layer.FishingBizSaldiriyoruz");
                savastimer = 0;
                BalikTut.Ses(SoundManager._bensaldir);
            }
            sirabizde = false;
        }
        else
        {
            TurnsEnemy++;
            if (enemystun)
            {
                savastimer = FishingRules.StunnedTimer;
                enemystun = false;
                _stunEnemy?.SetActive(false);
            }
            else
            {
                DamageVur(true, Enemy[0], Enemy[3], Enemy[2], _bizPos);
                _boat?.Play("Base Layer.FishingEnemySaldiriyor");
                savastimer = 0;
                BalikTut.Ses(SoundManager._splash);
            }
            sirabizde = true;
        }
    }

    private float NextDraw() => Draw?.Invoke() ?? World.Random.Range(0.01f, 100f);

    /// <summary>One hit on the fisherman (<paramref name="biz"/>) or on the fish: the damage, then a stun roll and a combo roll.</summary>
    public HitOutcome DamageVur(bool biz, float Atk, float stunchance, float combochance, UiElement? spawneffect)
    {
        var at = spawneffect?.Rect.Center ?? Vector2.Zero;
        Hurt(biz, Atk);
        SpawnDamage(at, (int)Atk);
        var stunDraw = NextDraw();
        var comboDraw = NextDraw();
        var outcome = FishingRules.Hit(Atk, stunchance, combochance, stunDraw, comboDraw);
        if (outcome.Stunned)
        {
            SpawnEffect(at, false);
            if (biz) bizstun = true;
            else enemystun = true;
        }
        if (outcome.Combo)
        {
            SpawnEffect(at + new Vector2(0, -70), true);
            SpawnDamage(at + new Vector2(60, 30), (int)Atk);
            Hurt(biz, Atk);
        }
        return outcome;
    }

    private void Hurt(bool biz, float atk)
    {
        if (biz) aktifCanBiz -= atk;
        else aktifCanEnemy -= atk;
    }

    private void Won()
    {
        Outcome = 1;
        _boat?.Play("Base Layer.fishingsavasikazandim");
        _baliktut?.FightWon(tutulanbalikkac);
        BalikTut.Ses(SoundManager._catch);
    }

    private void Lost()
    {
        Outcome = -1;
        _baliktut?.FightLost();
        _boat?.Play("Base Layer.fishingsavasikaybettim");
        BalikTut.Ses(SoundManager._balikgone);
    }

    /// <summary>The end of a fight (after its last animation): the page's controls come back and a new fish waits.</summary>
    public void FishingDone()
    {
        savasbasladi = false;
        _fightBars?.SetActive(false);
        _hizlandirmaBtn?.Object.SetActive(false);
        hizlandirmaeffecti = 1;
        _lowerMenu?.Play("Base Layer.idle");
        _boat?.Play("Base Layer.TekneSahneidle");
        _baliktut?.FightDone();
    }

    private void RefreshBars()
    {
        if (_canBiz != null) _canBiz.Value = MathF.Max(0, aktifCanBiz);
        if (_canEnemy != null) _canEnemy.Value = MathF.Max(0, aktifCanEnemy);
        if (_canBizText != null) _canBizText.Text = Whole(aktifCanBiz) + "/" + Whole(MaxCanBiz);
        if (_canEnemyText != null) _canEnemyText.Text = Whole(aktifCanEnemy) + "/" + Whole(MaxCanEnemy);
    }

    private static string Whole(float v) => ((int)MathF.Ceiling(MathF.Max(0, v))).ToString(System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>A damage number at a screen point: the first hidden one of the pool; none when all are showing.</summary>
    public void SpawnDamage(Vector2 pos, int dmg)
    {
        if (TakeHidden(damagePool) is not { } popup) return;
        popup.Show(pos + Jitter(), "-" + dmg.ToString(System.Globalization.CultureInfo.CurrentCulture));
    }

    /// <summary>An effect text at a screen point: "COMBO!" or "STUNNED!".</summary>
    public void SpawnEffect(Vector2 pos, bool combo)
    {
        if (TakeHidden(effectPool) is not { } popup) return;
        popup.Show(pos, GameText.Get(combo ? "comboladi" : "sersemledi"));
    }

    // numbers that come quickly one after another step aside a little, so they stay readable
    private Vector2 Jitter() => new((_spawns++ % 3 - 1) * 34f, 0);

    private static FishingPopup? TakeHidden(SceneObject? pool)
    {
        if (pool == null) return null;
        for (var i = 0; i < pool.ChildCount; i++)
        {
            var c = pool.GetChild(i);
            if (!c.ActiveSelf) return c.Get<FishingPopup>();
        }
        return null;
    }
}
