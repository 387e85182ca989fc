using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// A player's avatar wherever a player appears: a hero's portrait chosen by a costume, or the picture of an outside
/// account, with the master level. How it looks follows the provider of whoever plays on this device.
/// </summary>
public sealed partial class MasterIcon : Component
{
    string costumeIndex = "";
    string nickName = "";
    string cacheFileName = "";
    string cacheKeyName = "";
    bool enableClickTooltip = true;

    // A load that was started before the icon was shown again, or hidden, is dropped by its number.
    int loading;

    public string CostumeIndex => costumeIndex;

    /// <summary>The portrait drawn last, so that it is not drawn twice.</summary>
    public string AssetName { get; set; } = "";

    /// <summary>When the kept outside picture was fetched, in the server's time.</summary>
    public DateTime LastThirdPartyIconRefreshedTime { get; private set; } = DateTime.MinValue;

    public bool EnableClickTooltip
    {
        get => enableClickTooltip;
        set
        {
            enableClickTooltip = value;
            Button.IsInteractable = value;
            // An avatar that does not open the profile lets the touch through to whatever holds it.
            Node.GetOrAdd<GroupAlpha>().TakesHits = value;
        }
    }

    public void Init(string nickname, int masterLevel, string costume, ProviderType provider, bool alwaysRefresh)
    {
        SetMasterLevel(masterLevel);
        (nickName, costumeIndex) = (nickname, costume);
        cacheKeyName = AvatarCache.KeyOf(provider, nickname);
        cacheFileName = AvatarCache.FileOf(provider, nickname);
        // Someone whose name is hidden, such as an enemy guild's unknown defender, has no outside picture to ask for.
        if (provider is ProviderType.Dravik or ProviderType.Kelpa || nickname.Length == 0)
        {
            InitAsMercenary(nickname, masterLevel, costume);
            return;
        }
        MercenaryHeroIcon.SetActive(false);
        if (!alwaysRefresh && IsCacheFresh() && LoadIconFromCache())
            return;
        RequestThirdPartyIcon(provider);
    }

    public void InitAsMercenary(string nickname, int masterLevel, string costume)
    {
        SetMasterLevel(masterLevel);
        (nickName, costumeIndex) = (nickname, costume);
        var portrait = PortraitOf(costume);
        if (portrait != AssetName)
        {
            AssetName = portrait;
            MercenaryHeroIcon.ShowPortrait(portrait);
            // The portrait sits in a round medal, and its square corners would stand out of it.
            TextureAtlasManager.Instance.CutTo(MercenaryHeroIcon, TextureAtlasManager.RoundMask);
        }
        MercenaryHeroIcon.SetActive(true);
        ThirdPartyIcon.SetActive(false);
    }

    public void SetMasterLevel(int masterLevel) => MasterLevel.Value = masterLevel < 1 ? "?" : $"{masterLevel}";

    public void ShowLevel(bool show) => MasterLevelObject.SetActive(show);

    /// <summary>The portrait of a costume's hero; an empty costume is nobody in particular.</summary>
    public static string PortraitOf(string costume) =>
        costume.Length == 0
            ? IconPictures.UnknownHero
            : Tables
                .HeroDirectionInfo.Get(Tables.CostumeInfo.Get(costume, "HeroDirectionIndex").Value, "PortraitName")
                .Value;

    protected override void OnEnabled()
    {
        loading++;
        Button.Clicked.Watch(OnClick).WhileEnabled(this);
    }

    protected override void OnDisabled() => loading++;

    /// <summary>Opens the player's profile; a face without a name opens none.</summary>
    void OnClick()
    {
        if (EnableClickTooltip && nickName.Length > 0)
            DialogManager.Instance.CreatePopup("MasterInfoPopup", "{MasterInfo}", [nickName]);
    }

    bool IsCacheFresh()
    {
        if (MyAccountInfo.Instance.GetString(cacheKeyName, "").Length > 0)
            LastThirdPartyIconRefreshedTime = MyAccountInfo.Instance.GetDateTimeUtc(cacheKeyName);
        return AvatarCache.IsFresh(LastThirdPartyIconRefreshedTime, TimeManager.GetServerNow());
    }

    void RequestThirdPartyIcon(ProviderType provider)
    {
        var ticket = ++loading;
        HTTPNetworkManager
            .Instance.Get($"/user/icon/{nickName}")
            .UntilDisabled(this)
            .Watch(reply =>
            {
                if (ticket != loading)
                    return;
                if (reply["FacebookId"].Exists)
                    LoadIconFromFacebook(reply["FacebookId"].Value, ticket);
                else if (reply["GoogleId"].Exists)
                    LoadIconFromGoogle(reply["GoogleId"].Value, ticket);
                else
                    Developer.Log(VDL_LOG.INFO, () => $"Invalid icon information : {provider} -> {nickName}");
            });
    }

    void LoadIconFromFacebook(string thirdPartyId, int ticket) =>
        Fetch(
            AvatarCache.Under(BuildSettings.Current.FacebookPictureUrl, "/", thirdPartyId, "/picture?type=large"),
            ticket,
            SaveIcon
        );

    void LoadIconFromGoogle(string thirdPartyId, int ticket) =>
        Fetch(
            AvatarCache.Under(BuildSettings.Current.GooglePhotoUrl, "/data/entry/api/user/", thirdPartyId, "?alt=json"),
            ticket,
            entry =>
                Fetch(
                    AvatarCache.WebAddress(
                        JSONNode
                            .Parse(System.Text.Encoding.UTF8.GetString(entry))["entry"]["gphoto$thumbnail"]["$t"]
                            .Value
                    ),
                    ticket,
                    SaveIcon
                )
        );

    /// <summary>Nothing is fetched from an address that is not the web's, nor when no service is set.</summary>
    void Fetch(Uri? address, int ticket, Action<byte[]> onArrived)
    {
        if (address is null)
        {
            Log.Info($"No address to fetch the avatar of {nickName} from.");
            return;
        }
        new HttpCall(address).Send(reply =>
        {
            if (ticket != loading || IsDestroyed)
                return;
            // A failed download keeps whatever picture was kept before.
            if (reply is { IsSuccess: true })
                Safely.Run(() => onArrived(reply.Body));
            else
                Log.Info($"The avatar of {nickName} could not be fetched from {address.Host}.");
        });
    }

    /// <summary>Shows the kept picture; false when there is none, or it no longer decodes.</summary>
    bool LoadIconFromCache()
    {
        if (AvatarCache.Read(cacheFileName, cacheKeyName) is not { } kept)
            return false;
        SetIcon(kept);
        return true;
    }

    /// <summary>Keeps a download that is a picture, notes when, and shows it.</summary>
    void SaveIcon(byte[] download)
    {
        if (AvatarCache.Keep(cacheFileName, cacheKeyName, download) is not { } texture)
        {
            Log.Info($"The avatar fetched for {nickName} is not a picture.");
            return;
        }
        LastThirdPartyIconRefreshedTime = TimeManager.GetServerNow();
        MyAccountInfo.Instance.SetDateTime(cacheKeyName, LastThirdPartyIconRefreshedTime);
        SetIcon(texture);
    }

    void SetIcon(Texture texture)
    {
        ThirdPartyIcon.Texture = texture;
        ThirdPartyIcon.SetActive(true);
    }
}
