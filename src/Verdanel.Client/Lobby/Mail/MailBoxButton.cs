using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>One parcel of the mailbox: its sender, title, content and time left, and the button that takes it.</summary>
public sealed class MailBoxButton : CustomLayoutItem
{
    public const float Height = 92;

    public delegate void MailboxReceiveClick_Delegate(MailBoxButton mailBoxButton, ExtendButton button);

    /// <summary>Raised by every row's receive button; the open mailbox listens.</summary>
    public static event MailboxReceiveClick_Delegate? MailboxReceiveClick_Handler;

    public CustomText _fromNickname = null!;
    public AtlasRawImage _portraitSender = null!;
    public Node _portraitAdmin = null!;
    public CustomText _Title = null!;
    public ExtendButton ReceiveButton = null!;
    public Node _giftItem = null!;
    public Node _object = null!;
    public CustomText _giftCount = null!;
    public GiftTime _giftTime = null!;

    /// <summary>The gift's remaining time, written once when the row is filled.</summary>
    public sealed class GiftTime(CustomText deleteTime)
    {
        public readonly CustomText _deleteTime = deleteTime;
    }

    string _senderMasterIconCostumeIndex = "";

    public string Title { get; set; } = "";
    public bool FromGMTool { get; set; }
    public string ExpireAt { get; private set; } = "";
    public string Id { get; private set; } = "";
    public string PropertyType { get; private set; } = "";
    public string PropertyIndex { get; private set; } = "";

    static MailBoxButton() => StaticState.OnReset(() => MailboxReceiveClick_Handler = null);

    protected override void OnCreated()
    {
        base.OnCreated();
        ReceiveButton.Clicked.Watch(() => MailboxReceiveClick_Handler?.Invoke(this, ReceiveButton)).WhileAlive(this);
    }

    public void SetData(JSONNode data)
    {
        _giftItem.IsActive = false;
        Title = TitleOf(data, SystemLanguageKey());
        _Title.Value = Markup.Literal(Title);
        (ExpireAt, Id, FromGMTool) = (data["ExpireAt"].Value, data["Id"].Value, false);
        var nickname = data["Sender"]["Nickname"].Value;
        if (nickname.Length > 0)
        {
            _fromNickname.Value = SenderText(nickname);
            FromGMTool = nickname == "{ParcelAdmin}";
        }
        else
        {
            _fromNickname.Value = "{ParcelSender_Admin}";
            FromGMTool = true;
        }
        var property = data["Property"];
        (PropertyType, PropertyIndex) = (property["Type"].Value, property["Index"].Value);
        if (PropertyType.Length == 0)
            return;
        ShowPortrait(data["Sender"]["Icon"].Value);
        DynamicItem.CreateIcon(PropertyType, FreshIconHolder(), true, RareEffectType.Default, PropertyIndex);
        _giftCount.Value = Markup.Literal($"x{Util.toGN(property["Count"].AsInt, PropertyType)}");
        _giftItem.IsActive = true;
        _giftTime._deleteTime.Value = Util.GetMailBoxLeftTimeString(ExpireAt);
    }

    /// <summary>A text key in braces is the realm's own name for the sender; any other name is a player's, shown as typed.</summary>
    public static string SenderText(string nickname) =>
        nickname is ['{', .. var key, '}'] && !key.Contains('{') && !key.Contains('}')
            ? nickname
            : Markup.Literal(nickname);

    /// <summary>The title as sent, else the player's language, else English, else any language that has one.</summary>
    public static string TitleOf(JSONNode data, string languageKey)
    {
        if (data["Title"].Value is { Length: > 0 } title)
            return title;
        if (data[languageKey].Value is { Length: > 0 } own)
            return own;
        var english = ConstVar.ParcelTitleLanguageKeys.GetValueOrDefault(SystemLanguage.English, "");
        return data[english].Value is { Length: > 0 } inEnglish ? inEnglish : GetAnyTitle(data);
    }

    public static string GetAnyTitle(JSONNode data) =>
        ConstVar.ParcelTitleLanguageKeys.Values.Select(key => data[key].Value).FirstOrDefault(title => title.Length > 0)
        ?? "";

    static string SystemLanguageKey() =>
        ConstVar.ParcelTitleLanguageKeys.GetValueOrDefault(SystemSetting.SystemLanguageChanged.Value, "");

    /// <summary>
    /// A row comes back with another parcel as the list scrolls or changes tab. A plain picture makes its holder the
    /// click target of its tooltip, and an icon of its own kind lies over its holder: each gift gets a holder of its own,
    /// so that neither the last gift's picture nor its click target stays under the new one.
    /// </summary>
    Node FreshIconHolder()
    {
        _object.DestroyAllChildren();
        return _object.AddChild(Stack().Named("Icon").Fill());
    }

    void ShowPortrait(string costume)
    {
        var portrait =
            PropertyType == "FriendToken" && costume.Length > 0
                ? HeroData.GetPortraitName(Tables.CostumeInfo.Get(costume, "HeroDirectionIndex").Value, costume)
                : null;
        if (portrait is null)
        {
            _portraitSender.Node.IsActive = false;
            _portraitAdmin.IsActive = true;
            return;
        }
        if (portrait != _senderMasterIconCostumeIndex)
        {
            _senderMasterIconCostumeIndex = portrait;
            TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.HERO_PIECE, portrait, _portraitSender, true);
        }
        _portraitSender.Node.IsActive = true;
        _portraitAdmin.IsActive = false;
    }

    Node RemainingTime()
    {
        var text = Caption(out CustomText deleteTime, name: nameof(GiftTime._deleteTime)).Colored(Palette.Gold);
        _giftTime = new(deleteTime);
        return text;
    }

    // The sender's mark stands on a medal; the gift, its count and its time left share a well between the title and
    // the way to take it, so that the row reads from who sent it through what it holds to taking it.
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Medal(
                    68,
                    Stack(
                        AtlasIcon(60, TextureAtlasManager.KIND.HERO_PIECE).As(out _portraitSender).Hidden(),
                        Icon(Symbol.Crown, 44).As(out _portraitAdmin)
                    )
                ),
                Column(Space.None, Strong(out _Title).Shrinking(), Caption(out _fromNickname).Shrinking()).Grow(),
                Row(
                        Space.Medium,
                        Stack().As(out _object).Size(IconSize.Small),
                        Column(
                                Space.Tiny,
                                Strong(out _giftCount),
                                Row(Space.Tiny, Icon(Symbol.Hourglass, 18).Faded(0.8f), RemainingTime())
                            )
                            .Grow()
                    )
                    .Pad(Space.Small, Space.Tiny)
                    .Skinned(Skin.Well)
                    .As(out _giftItem)
                    .Width(300)
                    .Hidden(),
                PlainButton(out ReceiveButton, "{Mailbox_Receive}").Width(140)
            )
            .Pad(Space.Medium, Space.Small)
            .Skinned(Skin.Card)
            .Height(Height);
}
