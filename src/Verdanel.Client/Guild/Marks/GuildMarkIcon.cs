namespace Verdanel.Client.Guild;

/// <summary>
/// A guild's emblem: a row of the mark table. An emblem that came from a known guild opens that guild's information
/// when it is tapped; one shown by its index alone, or cleared, does not.
/// </summary>
public sealed class GuildMarkIcon : Component
{
    public const string MarkFolder = "MyUIs/GuildMarks/";

    public Image GuildMarkImage = null!;
    public ExtendButton Button = null!;

    GuildInfo? _guildInfo;

    /// <summary>The key of the row shown; empty when none.</summary>
    public string GuildMarkIndex { get; private set; } = "";

    /// <summary>The row shown.</summary>
    public JSONNode GuildMarkInfo { get; set; } = JSONNode.Missing;

    /// <summary>The guild whose information a tap opens, or none.</summary>
    public GuildInfo? ShownGuild => _guildInfo;

    /// <summary>The mark table in its order: the rows keyed by their index.</summary>
    public static JSONNode Marks => JSONManager.GetSJObject("GuildMarkInfo", true);

    public void Clear()
    {
        GuildMarkImage.Node.IsActive = false;
        GuildMarkIndex = "";
        _guildInfo = null;
    }

    public void SetBYGuildMarkInfo(JSONNode jGuildMarkInfo)
    {
        GuildMarkInfo = jGuildMarkInfo;
        GuildMarkIndex = jGuildMarkInfo["Index"].Value;
        GuildMarkImage.Node.IsActive = false;
        if (GuildMarkIndex.Length > 0)
            LoadGuildMarkImage(jGuildMarkInfo["ImageName"].Value);
    }

    public void SetByGuildInfo(GuildInfo guildInfo)
    {
        if (guildInfo.GuildMarkIndex.Length == 0)
        {
            Clear();
            return;
        }
        _guildInfo = guildInfo;
        SetBYGuildMarkInfo(Marks[guildInfo.GuildMarkIndex]);
    }

    /// <summary>Shows the row alone: a tap then opens nothing.</summary>
    /// <param name="guildId">Plays no part.</param>
    public void SetByIndex(string guildMarkIndex, string guildId = "")
    {
        if (guildMarkIndex.Length == 0)
        {
            Clear();
            return;
        }
        // A tap must not open a guild that this emblem no longer stands for.
        _guildInfo = null;
        SetBYGuildMarkInfo(Marks[guildMarkIndex]);
    }

    /// <summary>The sign of a player in no guild; a tap opens nothing.</summary>
    public void SetNoGuild()
    {
        _guildInfo = null;
        GuildMarkImage.Sprite = ResourceManager.Instance.LoadSprite(
            ResourceManager.GetIconImagePath("noguild"),
            null,
            MyEnum.RESOURCE_GROUP.USE_INSTANT
        );
        GuildMarkImage.IsEnabled = GuildMarkImage.Node.IsActive = true;
    }

    public void LoadGuildMarkImage(string imageName)
    {
        GuildMarkImage.Sprite = ResourceManager.Instance.LoadSprite(
            MarkFolder + imageName,
            null,
            MyEnum.RESOURCE_GROUP.USE_INSTANT
        );
        GuildMarkImage.IsEnabled = GuildMarkImage.Node.IsActive = true;
    }

    // It starts cleared: its image is hidden by the layout, since a caller may fill it before it is created.
    protected override void OnCreated() => Button.Clicked.Watch(OnClick).WhileAlive(this);

    void OnClick()
    {
        if (_guildInfo is { } guild)
            DialogManager.Instance.CreatePopup("OtherGuildInfoPopup", "{GuildInfo}", [guild.GuildId]);
    }

    protected override Node Layout() =>
        Stack(Art(out GuildMarkImage).Fill().Hidden()).AsButton().Wire(out Button).Named("GuildMark").Size(64);
}
