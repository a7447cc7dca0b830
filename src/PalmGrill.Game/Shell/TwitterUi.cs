using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The social feed's page: one made-up post about the restaurant (an author with a handle and a portrait, the next
/// review of a cycle of 45, two hashtags, a snapshot of a dish) with like, share and comment counts that grow with
/// the island. Each opening gives the player one crystal.
/// </summary>
public class TwitterUi : Behaviour
{
    /// <summary>The review the next opening shows (0 to 44); save key "twitsirasi".</summary>
    public int twitsirasi;
    public UiLabel? _name, _nametag, _text, _lk, _rt, _cm;
    /// <summary>The author's portrait and the post's picture of a dish.</summary>
    public UiImage? _avatar, _photo;
    /// <summary>Where the opening's crystal flies from to the counter.</summary>
    public UiElement? _reward;

    /// <summary>How many portraits the authors share ("avatar/0" …).</summary>
    public const int Portraits = 12;

    /// <summary>The last review number; the one after it is 0 again.</summary>
    public const int LastPost = 44;

    protected override void OnEnable() => Ac();

    /// <summary>Fills the page with the next post and pays its crystal; runs once each time the page is shown.</summary>
    public void Ac()
    {
        var store = GameSave.Store;
        var rnd = World.Random;
        twitsirasi = store.LoadInt("twitsirasi", 0);
        if (twitsirasi > LastPost || twitsirasi < 0)
        {
            twitsirasi = 0;
            store.SaveInt("twitsirasi", 0);
        }

        var who = rnd.Range(0, FeedTables.Isimler.Length);
        var name = FeedTables.Isimler[who];
        if (_name != null) _name.Text = name;
        if (_nametag != null) _nametag.Text = "@" + name + rnd.RangeInclusive(0, 8999).ToString(CultureInfo.InvariantCulture);
        if (_avatar != null) _avatar.Icon = "avatar/" + (who % Portraits).ToString(CultureInfo.InvariantCulture);

        var tags = FeedTables.Hashtagler;
        var first = tags[rnd.Range(0, tags.Length)];
        var second = tags[rnd.Range(0, tags.Length)];
        if (_text != null) _text.Text = Lang.Lang.GetRandomTwitter(twitsirasi) + "<color=#0049FF>" + first + " " + second + "</color>";
        if (_photo != null) _photo.Icon = Photo();

        var b = GameManager.BulunduguBolum;
        var low = (b + 1f) * (b + 1f);
        var high = MathF.Pow(4f * b + 7f, 3f);
        var l = rnd.Range(low, high);
        var likes = (int)l;
        // with few likes the ranges below are empty: the count then stays at 10
        var shares = rnd.Range(10, (int)(l * 0.5f));
        var comments = rnd.Range(10, (int)(l * 0.25f));
        // the like count reads "likes" and the comment count "comments" (the two texts are stored the other way round)
        if (_lk != null) _lk.Text = "<b>" + ShortScaleString.parseDouble(likes, 1, 1000000) + "</b> " + GameText.Get("yorum");
        if (_rt != null) _rt.Text = "<b>" + ShortScaleString.parseDouble(shares, 1, 1000000) + "</b> Retwitz";
        if (_cm != null) _cm.Text = "<b>" + ShortScaleString.parseDouble(comments, 1, 1000000) + "</b> " + GameText.Get("begeni");

        // the crystal, the lifetime crystal count and the next post land together: a restart never pays twice
        using (store.BeginBatch())
        {
            GameManager.Crystal += 1;
            store.SaveInt("CRYSTAL", GameManager.Crystal);
            store.SaveInt("ToplananKristalSayisi", store.LoadInt("ToplananKristalSayisi", 0) + 1);
            twitsirasi += 1;
            store.SaveInt("twitsirasi", twitsirasi);
        }
        if (_reward is { } r) EffectVer.EffectSendCrystal(r.Rect.Center);
        Diagnostics.Count(this, "openings");
    }

    /// <summary>A dish of the island's menu for the post's snapshot.</summary>
    private string Photo()
    {
        var menu = MusteriHizmetleri.Urunler;
        if (menu.Count > 0 && menu[Math.Abs(twitsirasi) % menu.Count] is { } stand && !string.IsNullOrEmpty(stand.icon)) return stand.icon;
        return "dish";
    }

    // the feed button counts its next appearance from the moment the page closes
    protected override void OnUpdate() => CanvasJobs.twittershow = 0;

    /// <summary>The page's close button (and Escape, and a tap beside the card).</summary>
    public void Closeit()
    {
        if (!Object.ActiveSelf) return;
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
        Object.SetActive(false);
        GameManager.PageAcildi = false;
    }
}
