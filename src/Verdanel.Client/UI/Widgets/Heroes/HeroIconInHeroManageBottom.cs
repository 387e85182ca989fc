namespace Verdanel.Client.UI;

/// <summary>An icon of the hero screen that marks itself while its hero is the chosen one.</summary>
public sealed class HeroIconInHeroManageBottom : HeroIconParent
{
    /// <summary>The screen that the icon lies in.</summary>
    public interface IScreen
    {
        ReactiveValue<string> SelectedHeroIndex { get; }
    }

    protected override Node Layout() => Make<HeroIcon>();

    protected override void OnEnabled() => Node.GetAbove<IScreen>()!.SelectedHeroIndex.Watch(Mark).WhileEnabled(this);

    void Mark(string selected) =>
        HeroIconComponent.Selected = HeroIconComponent.AlphaCover = HeroIconComponent.HeroIndex == selected;
}
