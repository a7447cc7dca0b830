using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Cloud;

/// <summary>
/// The menu page: the music, sound and notification switches, the language, the cloud controls (sync, save now, the
/// data-recovery page, the account), and the links to the maker's pages. The switches are class-level flags the
/// sound manager and the reminders read; a switch flag that is true means that thing is switched off.
/// </summary>
public class MenuGeneralSettings : Behaviour
{
    /// <summary>Sound effects off.</summary>
    public static bool EfektOnOf;

    /// <summary>Music off.</summary>
    public static bool MuzikOnOf;

    /// <summary>Notifications off.</summary>
    public static bool BildirimOnOf;

    /// <summary>Cloud sync is on.</summary>
    public static bool Cloudacilmistir;

    /// <summary>The interface size in percent (the HUD and the stand panel): 100 as the game was made, 90 to 150.</summary>
    public static int ArayuzOlcegi = 100;

    /// <summary>Affordable and not affordable shown in colours colour-blind players tell apart, with a tick or a lock as well.</summary>
    public static bool RenkKoru;

    /// <summary>The interface sizes the menu steps through, in percent.</summary>
    public const int OlcekEnAz = 90, OlcekEnCok = 150, OlcekAdim = 10;

    /// <summary>Save keys of the display settings (our own, beside the game's switches).</summary>
    public const string SayiGosterimiKey = "SayiGosterimi", ArayuzOlcegiKey = "ArayuzOlcegi", RenkKoruKey = "RenkKoruPalet";

    /// <summary>The interface size as a factor.</summary>
    public static float Olcek => ArayuzOlcegi / 100f;

    /// <summary>The live menu of the main scene.</summary>
    public static MenuGeneralSettings? Instance;

    public static void Reset()
    {
        EfektOnOf = false;
        MuzikOnOf = false;
        BildirimOnOf = false;
        Cloudacilmistir = false;
        ArayuzOlcegi = 100;
        RenkKoru = false;
        Instance = null;
    }

    /// <summary>The names of the links the page offers, as the settings name them ("Links:RateUs" …).</summary>
    public const string RateUsLink = "RateUs", SupportLink = "Support", WebsiteLink = "Website", InstagramLink = "Instagram",
        YoutubeLink = "YouTube", PrivacyLink = "Privacy";

    /// <summary>How long after the save-to-cloud button the page waits for its attempt before giving up on showing the outcome.</summary>
    public const float UploadWait = 60f;

    // headings
    public UiLabel? _title, _Ayarlartitle, _Dillertitle, _yardimtitle, _muzik, _sesler, _bildirim, _cloudyukle, _destek, _privacy, _rateus;
    public UiLabel? _cloudsync, _kurtarma, _website, _instagram, _youtube;

    // the switches: the first child of each is its "on" marker
    public SceneObject? _muzikObj, _seslerObj, _bildirimlerObj;

    // the display row: the notation tile with its sample amount, the size tile with its steps, the colour-blind switch
    public UiLabel? _sayilar, _sayiOrnek, _olcek, _olcekDeger, _renkkoru;
    public UiButton? _olcekAz, _olcekCok;
    public SceneObject? _renkkoruObj;

    /// <summary>The statistics page (over the menu), and the bar that opens it.</summary>
    public SceneObject? _istatistik;
    public UiLabel? _istatistikYazi;

    /// <summary>The privacy page of the consent work; the privacy button opens it (or the privacy link when there is none).</summary>
    public SceneObject? _gdpr;

    // cloud
    public SceneObject? _cloudacik, _cloudkapali, _dataloadingicon;
    public SceneObject? _veriKurtarmaPage, _verilerYazilari, _veriKurtarmaLoading, _kurtarilacakVeriYok;
    public UiLabel? _veritext1, _veritext2, _veriindirtext, _verigunceltitle, _veriguncelsubtitle, _verititle, _verikurtarmaloadingtext;

    // the account
    public SceneObject? _hesapPage;
    public UiLabel? _hesapDurum, _hesapTitle, _hesapAciklama, _hesapMesaj;
    public UiButton? _hesapButon, _girisButon, _kayitButon;
    public UiTextField? _isim, _sifre;

    // the link buttons, hidden when no address is set; each row re-centres what it shows
    public UiButton? _rateusBtn, _destekBtn, _privacyBtn, _websiteBtn, _instagramBtn, _youtubeBtn;
    public SceneObject? _linkRow1, _linkRow2, _yardimGroup;

    /// <summary>Language buttons, by language number.</summary>
    public UiButton?[] _diller = new UiButton?[6];

    private int _surum = -1;
    private bool _hesapBusy;
    private int _uploadSince = -1;
    private double _uploadAt;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        FillTexts();
        Markers();
        CloudMarkers();
        Links();
        ShowAccount();
    }

    /// <summary>Every heading and button text from the current language.</summary>
    public void FillTexts()
    {
        Set(_title, "Menutitle");
        Set(_Ayarlartitle, "ayarlarbulut");
        Set(_Dillertitle, "diller");
        Set(_yardimtitle, "yardimiletisim");
        Set(_muzik, "muzik");
        Set(_sesler, "sesler");
        Set(_bildirim, "bildirim");
        Set(_cloudyukle, "bulutakaydet");
        Set(_destek, "destek");
        Set(_privacy, "privacy");
        Set(_rateus, "rateus");
        Set(_cloudsync, "cloud_sync");
        Set(_kurtarma, "verititle");
        Set(_website, "menu_website");
        Set(_instagram, "menu_instagram");
        Set(_youtube, "menu_youtube");
        Set(_sayilar, "menu_sayilar");
        Set(_olcek, "menu_olcek");
        Set(_renkkoru, "menu_renkkoru");
        Set(_istatistikYazi, "ist_baslik");
        Set(_verititle, "verititle");
        Set(_veritext1, "verisubtitle");
        Set(_veritext2, "verisubtitle2");
        Set(_veriindirtext, "veriyiindir");
        Set(_verigunceltitle, "verigunceltitle");
        Set(_veriguncelsubtitle, "veriguncelsubtitle");
        Set(_verikurtarmaloadingtext, "loading");
        Set(_hesapTitle, "cloud_account_title");
        Set(_hesapAciklama, "cloud_account_text");
        if (_girisButon != null) Set(Ui.LabelOf(_girisButon), "cloud_signin");
        if (_kayitButon != null) Set(Ui.LabelOf(_kayitButon), "cloud_register");
        if (_isim != null) _isim.Placeholder = GameText.Get("cloud_name");
        if (_sifre != null) _sifre.Placeholder = GameText.Get("cloud_password");
        for (var i = 0; i < _diller.Length; i++)
            if (_diller[i] is { } b) b.Color = i == GameManager.Language ? Ui.Orange : Ui.Blue;
    }

    private static void Set(UiLabel? label, string key)
    {
        if (label != null) label.Text = GameText.Get(key);
    }

    /// <summary>Each switch's "on" marker shows while its flag says the thing is on.</summary>
    private void Markers()
    {
        Marker(_seslerObj, !EfektOnOf);
        Marker(_muzikObj, !MuzikOnOf);
        Marker(_bildirimlerObj, !BildirimOnOf);
        Marker(_renkkoruObj, RenkKoru);
        if (_sayiOrnek != null) _sayiOrnek.Text = Ornek(ShortScaleString.Gosterim);
        if (_olcekDeger != null) _olcekDeger.Text = ArayuzOlcegi.ToString(CultureInfo.CurrentCulture) + " %";
        if (_olcekAz != null) _olcekAz.Interactable = ArayuzOlcegi > OlcekEnAz;
        if (_olcekCok != null) _olcekCok.Interactable = ArayuzOlcegi < OlcekEnCok;
    }

    /// <summary>One and a half million in a notation: what its tile shows.</summary>
    public static string Ornek(SayiGosterimi gosterim) => ShortScaleString.Format(1_500_000d, gosterim);

    private static void Marker(SceneObject? sw, bool on)
    {
        if (sw is not { ChildCount: > 0 }) return;
        sw.GetChild(0).SetActive(on);
        if (sw.FindChild("icon")?.Get<UiImage>() is { } icon) icon.Greyed = !on;
    }

    private void CloudMarkers()
    {
        var on = GameSave.IsOpen && GameSave.Store.KeyExists("Cloudacilmis");
        _cloudacik?.SetActive(on);
        _cloudkapali?.SetActive(!on);
    }

    // ---- the switches ----

    public void EfektAc()
    {
        EfektOnOf = !EfektOnOf;
        GameSave.Store.SaveBool("EfektOnOf", EfektOnOf);
        var sm = SoundManager.instance;
        if (sm != null)
        {
            if (EfektOnOf)
            {
                sm.efxSource.Stop();
                sm.CashSource.Stop();
            }
            else
            {
                sm.efxSource.Play();
                sm.CashSource.Play();
            }
        }
        Markers();
        sm?.RandomizeSfx(SoundManager._click);
    }

    public void MuzikAc()
    {
        MuzikOnOf = !MuzikOnOf;
        GameSave.Store.SaveBool("MuzikOnOf", MuzikOnOf);
        var sm = SoundManager.instance;
        if (sm != null)
        {
            if (MuzikOnOf) sm.musicSource.Stop();
            else sm.musicSource.Play();
        }
        Markers();
        sm?.RandomizeSfx(SoundManager._click);
    }

    public void BildirimAc()
    {
        BildirimOnOf = !BildirimOnOf;
        GameSave.Store.SaveBool("BildirimOnOf", BildirimOnOf);
        // reminders already waiting go with the switch; switched on again, the next start-up schedules them
        if (BildirimOnOf) World.Platform.Notifications.CancelAll();
        Markers();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    // ---- the display settings (ours) ----

    /// <summary>The notation tile: the game's letters, the short scale, scientific, and round again. Every amount follows at once.</summary>
    public void SayiGosterimiDegistir()
    {
        var next = (SayiGosterimi)(((int)ShortScaleString.Gosterim + 1) % 3);
        ShortScaleString.GosterimSec(next);
        GameSave.Store.SaveInt(SayiGosterimiKey, (int)next);
        Markers();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>The size tile's steps: <paramref name="adim"/> steps of 10 % up or down, within 90 % and 150 %.</summary>
    public void OlcekDegistir(int adim)
    {
        var next = Math.Clamp(ArayuzOlcegi + adim * OlcekAdim, OlcekEnAz, OlcekEnCok);
        if (next == ArayuzOlcegi) return;
        ArayuzOlcegi = next;
        GameSave.Store.SaveInt(ArayuzOlcegiKey, next);
        Markers();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>A tap on the size tile itself: one step up, and from the largest size round to the smallest.</summary>
    public void OlcekSirala()
    {
        if (ArayuzOlcegi >= OlcekEnCok) OlcekDegistir(-(OlcekEnCok - OlcekEnAz) / OlcekAdim);
        else OlcekDegistir(1);
    }

    public void RenkKoruAc()
    {
        RenkKoru = !RenkKoru;
        GameSave.Store.SaveBool(RenkKoruKey, RenkKoru);
        Markers();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Opens the statistics page over the menu.</summary>
    public void IstatistikAc()
    {
        if (_istatistik == null) return;
        _istatistik.SetActive(true);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    public void IstatistikKapat()
    {
        if (_istatistik is not { ActiveSelf: true }) return;
        _istatistik.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }

    /// <summary>Chooses a language and starts over from "Loading", which rebuilds every screen in it (also for the language already set).</summary>
    public void DilDegistir(int i)
    {
        if (i < 0 || i > 5 || VaroCloud.Geriyukleniyor) return;
        GameManager.Language = i;
        GameSave.Store.SaveInt("Language", i);
        World.Scenes.Load(Scenes.Loading);
    }

    // ---- links ----

    /// <summary>Shows the link buttons that have an address (the privacy button also with the privacy page), each row centred.</summary>
    public void Links()
    {
        var links = World.Platform.Links;
        _rateusBtn?.Object.SetActive(links.Address(RateUsLink) != null);
        _destekBtn?.Object.SetActive(links.Address(SupportLink) != null);
        _privacyBtn?.Object.SetActive(_gdpr != null || links.Address(PrivacyLink) != null);
        _websiteBtn?.Object.SetActive(links.Address(WebsiteLink) != null);
        _instagramBtn?.Object.SetActive(links.Address(InstagramLink) != null);
        _youtubeBtn?.Object.SetActive(links.Address(YoutubeLink) != null);
        SettingsPage.CentreRow(_linkRow1);
        SettingsPage.CentreRow(_linkRow2);
        var any = _linkRow1 != null && _linkRow1.Children.Any(c => c.ActiveSelf) || _linkRow2 != null && _linkRow2.Children.Any(c => c.ActiveSelf);
        _yardimGroup?.SetActive(any);
    }

    private bool OpenLink(string name)
    {
        var links = World.Platform.Links;
        if (links.Address(name) is not { } address) return false;
        if (!links.Open(address)) Log.Warn($"The {name} link could not be opened.");
        return true;
    }

    public void Rateus() => OpenLink(RateUsLink);

    public void SupportOpen() => ClickAfter(OpenLink(SupportLink));

    public void WebsiteOpen() => ClickAfter(OpenLink(WebsiteLink));

    public void instagramOpen() => ClickAfter(OpenLink(InstagramLink));

    public void youtubeOpen() => ClickAfter(OpenLink(YoutubeLink));

    private static void ClickAfter(bool opened)
    {
        if (opened) SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    public void OpenGdpr()
    {
        if (_gdpr != null) _gdpr.SetActive(true);
        else OpenLink(PrivacyLink);
    }

    public void CloseGdpr() => _gdpr?.SetActive(false);

    public void Closepage()
    {
        GameManager.PageAcildi = false;
        HesapKapat();
        _istatistik?.SetActive(false);
        _veriKurtarmaPage?.SetActive(false);
        Object.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Escape or a tap beside the card: the front-most of the account form, the data-recovery page and the menu closes.</summary>
    public void Dismiss()
    {
        if (_hesapPage is { ActiveSelf: true }) HesapKapat();
        else if (_istatistik is { ActiveSelf: true }) IstatistikKapat();
        else if (_gdpr is { ActiveSelf: true }) CloseGdpr();
        else if (_veriKurtarmaPage is { ActiveSelf: true })
        {
            if (!VaroCloud.Geriyukleniyor) CloseCloudPage();
        }
        else Closepage();
    }

    // ---- cloud controls ----

    /// <summary>The cloud switch: signs in first when needed, then switches sync on and brings the next attempt near.</summary>
    public void Cloudacilsin()
    {
        if (GameManager.UserUniqueid.Length == 0) GPManager.Instance?.Connectagain();
        if (GameManager.UserUniqueid.Length == 0) return;
        VaroCloud.timer = 245;
        _cloudacik?.SetActive(true);
        _cloudkapali?.SetActive(false);
        GameSave.Store.SaveBool("Cloudacilmis", true);
        Cloudacilmistir = true;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Save to cloud: the next automatic attempt comes within a second; the busy icon shows until it has ended.</summary>
    public void UploaddMyData()
    {
        if (GameManager.UserUniqueid.Length == 0)
        {
            GPManager.Instance?.Connectagain();
            return;
        }
        VaroCloud.timer = 249;
        _uploadSince = VaroCloud.BitenSayisi;
        _uploadAt = Time.UnscaledTime;
        _dataloadingicon?.SetActive(true);
        if (_dataloadingicon is { ChildCount: > 1 }) _dataloadingicon.GetChild(1).SetActive(true);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    public void OpenCloudPage()
    {
        if (GameManager.UserUniqueid.Length == 0)
        {
            GPManager.Instance?.Connectagain();
            return;
        }
        _veriKurtarmaPage?.SetActive(true);
        CloudPageAtRest();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    public void CloseCloudPage()
    {
        _veriKurtarmaPage?.SetActive(false);
        CloudPageAtRest();
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }

    private void CloudPageAtRest()
    {
        _verilerYazilari?.SetActive(true);
        _veriKurtarmaLoading?.SetActive(false);
        _kurtarilacakVeriYok?.SetActive(false);
    }

    /// <summary>The data-recovery page's button: the restore runs on the persistent backup object, so closing the page cannot cut it off.</summary>
    public void DownloadMyData()
    {
        if (VaroCloud.Geriyukleniyor || _veriKurtarmaLoading is { ActiveSelf: true }) return;
        if (GameManager.UserUniqueid.Length == 0 || VaroCloud.instance == null) return;
        VaroCloud.instance.StartRoutine(SyncFile());
    }

    /// <summary>
    /// The restore: ask the cloud copy's counter; when it is larger than the local one, download the copy, check it
    /// in memory, keep the local save as a restore point, replace the save in one atomic step and start over from
    /// "Loading". Anything that goes wrong leaves the local save as it was and says so.
    /// </summary>
    public IEnumerator SyncFile()
    {
        _verilerYazilari?.SetActive(false);
        _veriKurtarmaLoading?.SetActive(true);
        _kurtarilacakVeriYok?.SetActive(false);
        var id = GameManager.UserUniqueid;
        var client = CloudFileClient.Configured();
        yield return client.DownloadTimestamp(CloudFileClient.DosyaAdi, CloudFileClient.Kullanici, id);
        if (client.isError || !client.TryTimestamp(out var cloud))
        {
            RestoreFailed(client, "cloud_restore_unreachable");
            yield break;
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Cloud restore: the cloud copy's counter is {cloud}, the local one {CloudFileClient.OynadigiTumZamanSaniyesi}."));
        if (CloudFileClient.OynadigiTumZamanSaniyesi >= cloud)
        {
            _veriKurtarmaLoading?.SetActive(false);
            _kurtarilacakVeriYok?.SetActive(true);
            yield break;
        }
        yield return client.DownloadFile(CloudFileClient.DosyaAdi, CloudFileClient.Kullanici, id, 0, expectedCounter: cloud);
        if (client.isError || client.data is not { } copy)
        {
            RestoreFailed(client, "cloud_restorefailed");
            yield break;
        }
        yield return Wait.Seconds(1f);
        if (GameManager.Tasiniyor)
        {
            RestoreFailed(client, "cloud_restorefailed");
            yield break;
        }
        VaroCloud.Geriyukleniyor = true;
        if (!CloudRestore.PutInPlace(GameSave.Store, copy))
        {
            VaroCloud.Geriyukleniyor = false;
            RestoreFailed(client, "cloud_restorefailed");
            yield break;
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Cloud restore: the save was replaced by the cloud copy (counter {cloud}); starting over."));
        World.Scenes.Load(Scenes.Loading);
    }

    private void RestoreFailed(CloudFileClient client, string notice)
    {
        if (client.isError) Log.Error("Cloud restore: " + client.error);
        CloudPageAtRest();
        Notice(notice);
    }

    private void Notice(string key)
    {
        var board = World.FindFirstLive<NoticeBoard>();
        if (board != null) board.Show(GameText.Get(key), 6f);
        else Log.Warn(GameText.Get(key));
    }

    // ---- the account ----

    /// <summary>Opens the account form (sign in or make an account).</summary>
    public void HesapAc()
    {
        if (_hesapPage == null) return;
        _hesapPage.SetActive(true);
        if (_hesapMesaj != null) _hesapMesaj.Text = "";
        if (_isim != null && _isim.Text.Length == 0 && CloudSettings.AccountName is { } kept) _isim.Text = kept;
        if (_sifre != null) _sifre.Text = "";
        (_isim is { Text.Length: 0 } ? _isim : _sifre)?.Focus();
    }

    public void HesapKapat()
    {
        if (_sifre != null) _sifre.Text = "";
        _hesapPage?.SetActive(false);
    }

    /// <summary>The account bar's button: sign out when signed in, the form otherwise.</summary>
    public void HesapButonu()
    {
        if (GameManager.UserUniqueid.Length > 0) GPManager.Instance?.SignOut();
        else if (CloudAccount.HasToken) GPManager.Instance?.Connectagain();
        else HesapAc();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    public void GirisYap() => Submit(register: false);

    public void KayitOl() => Submit(register: true);

    private void Submit(bool register)
    {
        if (_hesapBusy || _isim == null || _sifre == null || GPManager.Instance is not { } gp) return;
        var name = _isim.Text.Trim();
        var password = _sifre.Text;
        if (register && !CloudAccount.NameLooksValid(name)) { Say("cloud_err_name"); return; }
        if (register && !CloudAccount.PasswordLooksValid(password)) { Say("cloud_err_password"); return; }
        _hesapBusy = true;
        Say("cloud_working", error: false);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        gp.StartRoutine(gp.SignIn(name, password, register, Answered));
    }

    private void Answered(SignInResult result)
    {
        _hesapBusy = false;
        if (result.Success)
        {
            HesapKapat();
            ShowAccount();
            return;
        }
        Say(result.Outcome switch
        {
            SignInOutcome.Refused => "cloud_err_wrong",
            SignInOutcome.NameTaken => "cloud_err_taken",
            SignInOutcome.BadName => "cloud_err_name",
            SignInOutcome.BadPassword => "cloud_err_password",
            SignInOutcome.TooMany => "cloud_err_busy",
            _ => "cloud_err_unreachable",
        });
        if (result.Detail != null) Log.Warn("Cloud sign-in: " + result.Detail);
    }

    private void Say(string key, bool error = true)
    {
        if (_hesapMesaj == null) return;
        _hesapMesaj.Text = GameText.Get(key);
        _hesapMesaj.Color = error ? new Rgba(210, 60, 50) : Ui.Ink;
    }

    /// <summary>The account bar: who is signed in, or an offer to sign in.</summary>
    public void ShowAccount()
    {
        _surum = GPManager.Surum;
        var signedIn = GameManager.UserUniqueid.Length > 0;
        if (_hesapDurum != null)
            _hesapDurum.Text = signedIn
                ? GameText.Get("cloud_signedin").Replace("{0}", CloudSettings.AccountName ?? "", StringComparison.Ordinal)
                : GameText.Get("cloud_notsignedin");
        if (_hesapButon != null) Ui.LabelOf(_hesapButon).Text = GameText.Get(signedIn ? "cloud_signout" : "cloud_signin");
        CloudMarkers();
    }

    private string _lastId = "";

    protected override void OnUpdate()
    {
        if (_surum != GPManager.Surum || _lastId != GameManager.UserUniqueid)
        {
            _lastId = GameManager.UserUniqueid;
            ShowAccount();
        }
        if (_girisButon != null) _girisButon.Interactable = !_hesapBusy;
        if (_kayitButon != null) _kayitButon.Interactable = !_hesapBusy;
        if (_uploadSince >= 0 && (VaroCloud.BitenSayisi > _uploadSince || Time.UnscaledTime - _uploadAt > UploadWait))
        {
            var ended = VaroCloud.BitenSayisi > _uploadSince;
            _uploadSince = -1;
            _dataloadingicon?.SetActive(false);
            Notice(!ended ? "cloud_savefailed" : VaroCloud.SonSonuc switch
            {
                SyncResult.Uploaded => "cloud_saved",
                SyncResult.UpToDate => "cloud_uptodate",
                _ => "cloud_savefailed",
            });
        }
    }
}
