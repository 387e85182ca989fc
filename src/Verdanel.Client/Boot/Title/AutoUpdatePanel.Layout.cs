namespace Verdanel.Client.Boot;

partial class AutoUpdatePanel
{
    protected override Node Layout() =>
        Stack(
                TitleArt.Painting().OnClick(OnClick).Named("TouchArea"),
                Make<Fireflies>().As(out BackgroundEffect).Fill(),
                TitleArt.Crowning(TitleArt.GreatLogo()).As(out DefaultLogo),
                TitleArt
                    .Crowning(TitleArt.GreatLogo().Overlay(Ribbon("{Title_ChineseName}").At(Anchor.Bottom, -30)))
                    .As(out ChinaLogo)
                    .Untouchable(),
                // Below the castle's foot and clear of the elder tree, so that both stand whole above it.
                Make(out UpdateTipPanel).At(Anchor.Center, 0, TipsRise),
                Band(Label("{Title_CameFromTutorial}").Centered())
                    .As(out CameFromTutorialPanel)
                    .Untouchable()
                    .At(Anchor.Top),
                Band(Title(out TouchTheScreenText, "{Title_TouchTheScreen}", 28).With<Breathing>())
                    .As(out TouchTheScreen)
                    .Untouchable()
                    // Under the tips, which still turn on a first start until the title is touched.
                    .At(Anchor.Bottom, 64)
                    .Hidden(),
                Progress().With(out progressFade).At(Anchor.Bottom, 16),
                MainButton(out retryButton, "{Title_Retry}", OnClickRetry).At(Anchor.Bottom, 130).Hidden(),
                // Right under the tips, which may still turn while it stands: one card over the other in every
                // window's shape, the lower one still clear of the window's foot at 16:9.
                WorldChoice().As(out SelectWorldContainer).At(Anchor.Center, 0, WorldChoiceRise).Hidden(),
                Row(Space.Medium, Caption(out ClientVersion), Caption(out ServerVersion))
                    .At(Anchor.BottomRight, Space.Medium),
                EditorControls().As(out EditorOnlyContainer).At(Anchor.TopRight, Space.Large).Hidden(),
                // At the lower right, under the castle and above the versions: the developer's overlay writes its
                // figures from the upper left corner, and the elder tree stands at the lower left.
                DeveloperControls().As(out DevOnlyContainer).At(Anchor.BottomRight, -Space.Large, 36)
            )
            .With<CalmPace>();

    Node Progress() =>
        Column(
                6,
                Row(
                        Space.Medium,
                        Strong(out Description).Grow(),
                        Stack(Strong(out AutoUpdateLeftTime).Colored(Palette.Time)).As(out AutoUpdateLeftTimeContainer),
                        Strong("{Title_NetworkError}").Colored(Palette.Bad).As(out NetworkErrorNotice).Hidden()
                    )
                    .Height(24),
                Bar(out FileProgressBar),
                Stack(Caption(out DownloadNotice).Centered()).Height(20)
            )
            .Width(760)
            .Untouchable();

    // The tips' middle, and the world choice's, over the canvas's middle. The tips stand below the castle's foot and
    // clear of the elder tree; the choice, one line of buttons with its heading and note beside them, hangs a gap
    // under them.
    const float TipsRise = -150;
    const float WorldChoiceHeight = 104;
    const float WorldChoiceRise = TipsRise - UpdateTipPanel.PageHeight / 2 - Space.Medium - WorldChoiceHeight / 2;

    Node WorldChoice() =>
        OrnatePanel(
                Row(
                    Space.Medium,
                    Column(
                            Space.Tiny,
                            Title(out SelectWorldText, "{Title_SelectWorld}", TextSize.Large),
                            Caption(out WorldsNote).Centered().Balanced()
                        )
                        .Grow(),
                    WorldButton(Skin.MainButton, Symbol.Globe, "{GlobalWorld}", MyEnum.WorldType.Global)
                        .As(out GlobalWorldButton),
                    WorldButton(Skin.PlainButton, Symbol.Map, "{KoreanWorld}", MyEnum.WorldType.Korean)
                        .As(out KoreanWorldButton)
                )
            )
            .Width(590)
            .Height(WorldChoiceHeight)
            .With<EaseIn>();

    Node WorldButton(Skin skin, Symbol symbol, string name, MyEnum.WorldType world) =>
        ButtonOf(skin, () => EnterWorld(world), Icon(symbol, 30), ButtonText(name)).Size(160, 56);

    Node EditorControls() =>
        Panel(Heading(out CurrentWorldText).Centered(), Choice(out languageChoice, OnChooseLanguage));

    Node DeveloperControls() =>
        OrnatePanel(
                Divider("{Title_Dev_Heading}"),
                // Two by two, so that the panel stays short enough to stand under the castle.
                Row(
                        Space.Small,
                        SmallButton(out OpenMarketReviewButton, "{Title_Dev_Review}", Util.RecommendAppRating).Grow(),
                        SmallButton(out ShowRewardedVideoButton, "{Title_Dev_Video}", OnClickShowRewardedVideo).Grow()
                    )
                    .Stretch(),
                Row(
                        Space.Small,
                        SmallButton(out OpenTestSceneButton, "{Title_Dev_TestScene}", OnClickOpenTestScene)
                            .Grow()
                            .Hidden(),
                        SmallButton(out CheckClippedTalkPortraitButton, "{Title_Dev_Portraits}", OnClickCheckPortraits)
                            .Grow()
                    )
                    .Stretch(),
                // The folder stands on a line of its own and shrinks to it, so that no name of it breaks in two.
                Caption("{Title_Dev_LocalTables}").Wrapping(),
                Row(Space.Small, Icon(Symbol.Scroll, 18), Caption(out DownloadFromLocalPath).Shrinking().Grow())
                    .Pad(Space.Small, Space.Tiny)
                    .Skinned(Skin.Field)
            )
            .Width(400);

    /// <summary>Fades its node out and in again, for ever.</summary>
    sealed class Breathing : Component
    {
        protected override void OnUpdate() =>
            Node.GetOrAdd<GroupAlpha>().Alpha = 0.8f + 0.2f * MathF.Cos((float)Time.RealSeconds * 3);
    }
}
