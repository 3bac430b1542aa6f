/*
 * Fills one weapon offer's cell and keeps it current. Init stores the config row and draws
 * everything from it; after that the cell is refreshed by events while enabled, and its countdown
 * by a timer. A draw goes through TaskBuy to the shared request, and its success is announced to
 * the offer cells before the reward pop-up opens. That pop-up's open and close events pause and
 * resume the preview movie.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>A weapon offer: its star weapon with a looping preview, its countdown, and its draws.</summary>
public sealed class UIWeaponShopItem : UIDrawItem
{
    private const int VideoWidth = 652;
    private const int VideoHeight = 322;
    private const float SecondsBetweenCountdowns = 60;

    /// <summary>
    /// One second over a day, so a remainder of exactly 24 hours is still shown in hours and
    /// minutes.
    /// </summary>
    private static readonly TimeSpan ShownInDaysFrom = TimeSpan.FromDays(1, seconds: 1);

    /// <summary>The parent of the star weapon's model.</summary>
    public required Node icon;
    public required Image titleImg;
    public Node[] timeObjs = [];
    public required Label countDownText;
    public required Label previewTitleText;
    public required Image previewQualityImg;
    public required Label previewQualityText;
    public required Label previewDescText;
    public required MoviePlayer videoPlayer;
    public required Image videoRawImage;

    private float refreshTimeCounter;

    public WeaponShopItem cfg { get; private set; } = new();

    /// <summary>
    /// Zero until Init has stored a row, which Enabled uses to tell an empty cell from a filled
    /// one.
    /// </summary>
    public int id => cfg.id;

    public Texture? videoRenderTexture => videoPlayer.Target;

    public static GDShopGoodsInfo? GetShopGoodsInfo(WeaponShopItem cfg) =>
        DataManager.Instance.GetShopGoodsInfo((int)ShopType.artifacts, cfg.id);

    /// <summary>
    /// Static and with the callback left to the caller, because the reward pop-up also draws again
    /// through it, and then reuses its own window where a cell opens a new one.
    /// </summary>
    public static Task TaskBuy(
        WeaponShopItem cfg, EMBuyType buyType, Action<EMBuyType, WeaponShopItem, List<GDRewardItem>> callback) =>
        Buy(ShopType.artifacts, cfg.id, buyType, items => callback(buyType, cfg, items));

    public static void OnBuySuccess(EMBuyType buyType, WeaponShopItem cfg, List<GDRewardItem> items)
    {
        EventDispatcher.Instance.DispatchEvent(EventType.ShopWeaponBought, cfg, buyType);
        UIManager.Instance.OpenPopWindow(UIDef.PopShopReward, args: new ShopDraw(buyType, cfg, items));
    }

    /// <summary>
    /// Below one second, and so for an offer already over, the text is a fixed zero. With 2 days
    /// and 3 hours left it gives 2天3小时; with exactly one day left it gives 24小时0分钟, as TotalHours
    /// does not wrap at a day the way Hours does.
    /// </summary>
    public static string TimeLeftText(TimeSpan left) => left.TotalSeconds < 1 ? "剩余时间:  0天0小时"
        : left >= ShownInDaysFrom ? $"剩余时间:  {left.Days}天{left.Hours}小时"
        : $"剩余时间:  {(int)left.TotalHours}小时{left.Minutes}分钟";

    public void Init(WeaponShopItem cfg)
    {
        // Stored first, since the refresh methods below read the field and not the parameter.
        this.cfg = cfg;
        titleImg.Sprite = ResourceManager.Instance.LoadSprite(cfg.titleImg);
        desc.Text = cfg.desc;
        ShowStarWeapon(Configs.Weapon.GetById(cfg.previewWeaponId), (EQuality)cfg.quality);
        RefreshCost();
        RefreshMustGiveDesc();
        Array.ForEach(timeObjs, node => node.Active = cfg.endTime.Length > 0);
        RefreshTimeLeftText();
        PlayVideo();
    }

    protected override void Enabled()
    {
        EventDispatcher.Instance.AddListener(EventType.ShopRewardOpen, OnShopRewardOpen);
        EventDispatcher.Instance.AddListener(EventType.ShopRewardClose, OnShopRewardClose);
        EventDispatcher.Instance.AddListener<WeaponShopItem, EMBuyType>(EventType.ShopWeaponBought, OnShopWeaponBought);
        if (id != 0)
        {
            // The diamonds may have changed on another tab.
            RefreshCost();
            PlayVideo();
        }
    }

    /// <summary>
    /// Undoes what Enabled set up: the listeners go, and the movie loses its texture, so PlayVideo
    /// has to make a new one when the cell is enabled again.
    /// </summary>
    protected override void Disabled()
    {
        EventDispatcher.Instance.RemoveListener(EventType.ShopRewardOpen, OnShopRewardOpen);
        EventDispatcher.Instance.RemoveListener(EventType.ShopRewardClose, OnShopRewardClose);
        EventDispatcher.Instance.RemoveListener<WeaponShopItem, EMBuyType>(EventType.ShopWeaponBought, OnShopWeaponBought);
        videoPlayer.Stop();
        (videoPlayer.Target, videoRawImage.Sprite) = (null, null);
    }

    protected override void Updated()
    {
        if ((refreshTimeCounter += Clock.Delta) >= SecondsBetweenCountdowns)
        {
            refreshTimeCounter = 0;
            RefreshTimeLeftText();
        }
    }

    protected override void OnLeftBtnClick() => TaskBuy(cfg, EMBuyType.one, OnBuySuccess).Forget();

    protected override void OnRightBtnClick() => TaskBuy(cfg, EMBuyType.ten, OnBuySuccess).Forget();

    protected override void OnTipBtnClick() => ShowOdds(cfg.prob);

    private void ShowStarWeapon(Weapon? weapon, EQuality quality)
    {
        ResourceManager.Instance.LoadSceneNode(weapon?.bagPath, icon);
        previewTitleText.Text = weapon?.name ?? "";
        previewTitleText.Color = UIUtils.GetQualityColor(quality, isTex: true);
        previewQualityImg.Color = UIUtils.GetQualityColor(quality, isTex: false);
        previewQualityText.Text = UIUtils.GetQualityName(quality);
        previewDescText.Text = cfg.previewDesc;
    }

    private void RefreshCost() => ShowPrices(new DrawPrice(cfg.costItem, cfg.onceCost), ten: true);

    /// <summary>
    /// The first number of each reward row is the guarantee's size; the draws already counted
    /// towards it come from the player's record for this offer.
    /// </summary>
    private void RefreshMustGiveDesc() =>
        ShowGuarantees(cfg.mustGiveDesc, cfg.mustGiveReward.ConvertAll(row => row[0]), GetShopGoodsInfo(cfg));

    private void RefreshTimeLeftText()
    {
        // Without an end time the label is left alone; Init hides timeObjs for a row whose endTime
        // is empty.
        if (ShopGoods.TimeOf(cfg.endTime, Clock.TimeZone) is { } end)
        {
            countDownText.Text = TimeLeftText(TimeSpan.FromMilliseconds(end - TimeUtil.ServerTime));
        }
    }

    private void PlayVideo()
    {
        videoPlayer.Target = new Texture(VideoWidth, VideoHeight);
        videoRawImage.Sprite = new Sprite(videoPlayer.Target);
        videoPlayer.Loop = true;
        videoPlayer.Play(Global.VideoUrl + cfg.videoPath);
    }

    private void OnShopRewardOpen() => videoPlayer.IsPaused = true;

    private void OnShopRewardClose() => videoPlayer.IsPaused = false;

    private void OnShopWeaponBought(WeaponShopItem bought, EMBuyType buyType)
    {
        // The offers share their ticket, so any draw changes every price.
        RefreshCost();
        // Draws are counted per offer, so the guarantee texts of the other offers have not
        // changed.
        if (bought.id == id)
        {
            RefreshMustGiveDesc();
        }
    }
}
