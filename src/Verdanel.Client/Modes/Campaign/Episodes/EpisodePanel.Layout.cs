using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

partial class EpisodePanel
{
    protected override Node Layout() =>
        Page(
            Backdrop(),
            TitleBar(
                EpisodeScreens.BackButtonRoom(),
                Title(out EpisodeNameText),
                Make(
                        EpisodeDifficulty_SelectList = new SelectList([
                            .. ConstVar.EpisodeDifficultyTypes.Select(difficulty => new SelectList.ListItemData(
                                EpisodeScreens.DifficultyName(difficulty)
                            )),
                        ])
                    )
                    .Named("EpisodeDifficulty_SelectList"),
                PlainButton(out ChangeEpisodeButton, "{Episode_OtherTales}")
                    .Overlay(
                        RedDot().As(out ExistOpenableEpisodeContainer).Hidden(),
                        Glow(90).Untouchable().As(out ChangeEpisodeButtonEffect).Hidden()
                    )
            ),
            Row(
                Space.Large,
                Column(
                        Space.Medium,
                        Stack(
                                Plate(Skin.Card).Fill(-6),
                                Art(ResourceManager.GetEpisodeImagePath("Map1")).Fill().As(out EpisodeMapImage)
                            )
                            .Size(520, 300),
                        Row(Space.Small, Caption("{Episode_SpecializedHeroes}"), Make(out EpisodeSpecializedHero)),
                        Make(out EpisodeRewardsStatus),
                        Stack(Badge("{Episode_PlayingInBackground}")).As(out BackgroundPlayStatePanelAttacher)
                    )
                    .Width(540),
                Well(ScrollList(Column(out GameListCustomLayout, Space.Small), GameListScroll = new())).Grow()
            )
        );

    /// <summary>A step of the road: what it offers, and a start unless it is still shut.</summary>
    Node StepRow(EpisodeStep step)
    {
        var stage = Tables.PveGameInfo.Get(step.PveGameIndex);
        var rewards = stage[step.FirstProductReward ? "FirstProductRewards" : "RepeatProductRewards"];
        var row = ListRow(
                Medal(48, Heading($"{step.Step}", TextSize.Medium).Centered()),
                Column(
                        Space.Tiny,
                        Strong(stage["Name"].Value),
                        Caption(step.FirstProductReward ? "{Episode_FirstClear}" : "{Episode_Cleared}", TextSize.Small)
                    )
                    .Grow(),
                Row(Space.Tiny, Each(JSON.Parse(rewards.Value).Childs, Reward)),
                step.Locked
                    ? Icon(Symbol.Lock, 36)
                    : SmallButton("{Episode_Start}", () => StartStep(step), Symbol.Swords, Skin.MainButton)
                        .Named("StartButton")
            )
            .Named($"Step{step.Step}");
        return step.Locked ? row.Faded(0.6f) : row;
    }

    static Node Reward(JSONNode reward)
    {
        var node = Make(out PropertyIcon icon).Size(IconSize.Small);
        icon.InitByRewardJSON(reward, RareEffectType.Default);
        return node;
    }
}
