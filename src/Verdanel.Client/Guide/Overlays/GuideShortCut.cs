namespace Verdanel.Client.Guide;

/// <summary>Offers a way straight to the screen that a lesson is about. Data: the step's parameters.</summary>
public sealed class GuideShortCut : PopupBase
{
    const float ContentWidth = 460;

    public ExtendButton CloseButton = null!;
    public ExtendButton ShortCutButton = null!;
    public CustomText MessageText = null!;

    /// <summary>The sign of the place that the shortcut leads to, as the map's sign names it.</summary>
    public Node PlaceSign = null!;

    public CustomText PlaceText = null!;
    JSONNode jGuideSubInfoParams = JSONNode.Missing;

    protected override Node Layout() =>
        Column(
                Space.Large,
                Sign(Title(out PlaceText, size: 18).Colored(Palette.Text)).AlignSelf(Anchor.Center).As(out PlaceSign),
                Label(out MessageText, "{GuideShortCut_Message}").Wrapping().Centered(),
                ButtonRow(
                    PlainButton(out CloseButton, "{GuideShortCut_Later}"),
                    MainButton(out ShortCutButton, "{GuideShortCut_Go}")
                )
            )
            .Width(ContentWidth);

    protected override void ApplyData()
    {
        base.ApplyData();
        jGuideSubInfoParams = Data<JSONNode?>(0) is { } given ? given : JSONNode.Missing;
        if (jGuideSubInfoParams.Peek("Message").Value is { Length: > 0 } message)
            MessageText.SetText(message);
        var place = PlaceName(jGuideSubInfoParams);
        PlaceSign.SetActive(place is not null);
        if (place is not null)
            PlaceText.SetText(place);
    }

    /// <summary>The name of the map's place that the shortcut leads to; null for one that the map has no sign for.</summary>
    public static string? PlaceName(JSONNode parameters)
    {
        if (!parameters.ContainsKey("QuickMenuIndex"))
            return null;
        var key = $"LocationSign_{QuickMenuOf(parameters)["Index"].Value}";
        return Tables.TranslationString.ContainsKey(key) ? $"{{{key}}}" : null;
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        CloseButton.Clicked.Watch(ClosePopup).WhileEnabled(this);
        ShortCutButton.Clicked.Watch(GoThere).WhileEnabled(this);
    }

    void GoThere()
    {
        if (!jGuideSubInfoParams.ContainsKey("QuickMenuIndex"))
            return;
        // The popup closes whatever the shortcut made of it, even when the shortcut fails.
        Safely.Run(static menu => Quests.QuestInfoButton.ProcessQuickMenuInfo(menu), QuickMenuOf(jGuideSubInfoParams));
        ClosePopup();
    }

    /// <summary>A step names its shortcut by a bare key or by a whole row.</summary>
    static JSONNode QuickMenuOf(JSONNode parameters)
    {
        var menu = parameters["QuickMenuIndex"];
        return menu.Count > 0 ? menu : new JSONClass { ["Index"] = menu.Value };
    }
}
