using Verdanel.Client.Heroes;
using Verdanel.Client.Tests.Icons;
using static Verdanel.Client.Heroes.InputCountOfMaterialToCombinePopup;

namespace Verdanel.Client.Tests.Heroes;

/// <summary>The window that combines a count of dawn crystals: three of a grade make one of the next.</summary>
public sealed class CombineCountPopupTests : IconRig
{
    // Dusk crystals cost 1,500 gold each to make into dawn ones, dew crystals 500 each to make into dusk ones.
    [Theory]
    [InlineData(20, 2, null, "2/2", "2/2 12/20", 2 * 1500 + 4 * 500)]
    [InlineData(20, 2, 1, "1/2", "2/2 3/20", 1500 + 500)] // a lower count draws on less of each grade
    [InlineData(0, 3, null, "1/1", "3/3", 1500)] // enough of the grade below: nothing deeper
    [InlineData(2, 2, null, "0/0", "0/2", 0)] // nothing can be made
    public void The_window_shows_what_each_grade_gives_and_the_gold_for_the_count(
        int dew,
        int dusk,
        int? count,
        string countText,
        string sources,
        int gold
    )
    {
        Own(
            $"{{Products:[{{Type:EvolveMaterial,Id:1,Index:Crystal1,Count:{dew}}},"
                + $"{{Type:EvolveMaterial,Id:2,Index:Crystal2,Count:{dusk}}}]}}"
        );
        DialogManager.Instance.CreatePopup(
            nameof(InputCountOfMaterialToCombinePopup),
            "{Combine}",
            [MaterialType.Evolvement, "Crystal3", null]
        );
        var popup = Engine.WaitFor<InputCountOfMaterialToCombinePopup>();
        if (count is { } chosen)
            popup.MaterialCountSliderAttacher.Get<CustomSlider>().Value = chosen;
        Engine.RunFrames();

        var shown = popup
            .SourceTemplateAttachers.Where(attacher => attacher.Node.IsActive)
            .Select(attacher => attacher.Get<MaterialIconForCombine>().CountText.Value);
        Assert.Equal(countText, popup.SelectedCountText.Value);
        Assert.Equal(sources, string.Join(' ', shown));
        Assert.Equal((gold, gold), (popup.TotalGoldCost, popup.CombineButton.GetCost()));
        // A combine that cannot act shows no price of 0.
        Assert.Equal(gold > 0, popup.CombineButton.IsPriceShown);
    }

    [Theory]
    [InlineData(2, 2, false)] // too few of either grade below: no count to choose, no price
    [InlineData(20, 2, true)]
    public void The_count_and_the_price_show_only_when_something_can_be_made(int dew, int dusk, bool canMake)
    {
        Own(
            $"{{Products:[{{Type:EvolveMaterial,Id:1,Index:Crystal1,Count:{dew}}},"
                + $"{{Type:EvolveMaterial,Id:2,Index:Crystal2,Count:{dusk}}}]}}"
        );
        DialogManager.Instance.CreatePopup(
            nameof(InputCountOfMaterialToCombinePopup),
            "{Combine}",
            [MaterialType.Evolvement, "Crystal3", null]
        );
        var popup = Engine.WaitFor<InputCountOfMaterialToCombinePopup>();
        Engine.RunFrames();

        Assert.Equal(canMake, popup.MaterialCountSliderAttacher.Node.IsActive);
        Assert.Equal(canMake, popup.CombineButton.IsPriceShown);
        Assert.Equal(canMake, popup.CombineButton.IsInteractable);
        Assert.Equal(!canMake, popup.NothingToMakeText.Node.IsActive);
    }
}
