using Verdanel.Client.Guide;

namespace Verdanel.Client.Heroes;

/// <summary>The hall of rebirth: a card for each offer, with the heroes of this week, and the time until they change.</summary>
public sealed class RebornMainPanel : SceneSingleton<RebornMainPanel>
{
    public CustomText LeftTimeToRefreshList = null!;
    public CustomLayoutManager RebornHeroGroupCustomLayoutManager = null!;
    public ExtendButton ShowNextRebornHeroPopupButton = null!;

    public void UpdateUI()
    {
        RebornHeroGroupCustomLayoutManager.ReleaseAll();
        foreach (var row in JSONManager.GetSJObject("HeroRebornInfo", true).Childs)
            RebornHeroGroupCustomLayoutManager.Get<RebornHeroGroupListItem>().SetData(row);
    }

    public void UpdateLeftTimeToRefreshList() =>
        LeftTimeToRefreshList.SetText("{LeftTimeToRefreshRebornList}", TimeManager.GetWeeklyRefreshLeftTimeInFormat());

    protected override void OnEnabled()
    {
        UpdateUI();
        UpdateLeftTimeToRefreshList();
        Timers.Every(1).Watch(_ => UpdateLeftTimeToRefreshList()).WhileEnabled(this);
        ShowNextRebornHeroPopupButton
            .Clicked.Watch(_ =>
                DialogManager.Instance.CreatePopup(
                    "NextRebornHeroPopup",
                    "{NextRebornHeroPopup_Title}",
                    null,
                    new PopupWindow.PopupCreateData(MyEnum.POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                )
            )
            .WhileEnabled(this);
    }

    protected override Node Layout() =>
        Page(
            Backdrop(Painting.RebornHall),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Reborn_Title}")),
            // The top bar's currencies and buttons hold the title bar's right, so the week's line stands below it.
            Column(
                Space.Large,
                Row(
                        Space.Medium,
                        Pill(Icon(Symbol.Hourglass, 24), Caption(out LeftTimeToRefreshList)),
                        PlainButton(out ShowNextRebornHeroPopupButton, "{Reborn_NextWeek}")
                    )
                    .Align(Anchor.Center),
                // The cards stand in the middle of the room under the week's line, so that a taller window leaves
                // no bare band under them alone.
                Column(
                        Space.None,
                        Row(Space.Large)
                            .Align(Anchor.Center)
                            .Pooled(out RebornHeroGroupCustomLayoutManager, TemplateOf<RebornHeroGroupListItem>())
                    )
                    .Align(Anchor.Center)
                    .Grow()
            )
        );
}
