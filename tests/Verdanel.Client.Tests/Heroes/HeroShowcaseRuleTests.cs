using System.Numerics;
using Verdanel.Client.Heroes;

namespace Verdanel.Client.Tests.Heroes;

public sealed class HeroShowcaseRuleTests
{
    [Theory]
    // A V: the first in front, then right and left behind it, one step further back for each pair.
    [InlineData(true, 0, 3, 0, 1)]
    [InlineData(true, 1, 3, 2.5f, -1)]
    [InlineData(true, 2, 3, -2.5f, -1)]
    [InlineData(true, 3, 5, 5, -2)]
    [InlineData(true, 4, 5, -5, -2)]
    // A row over ten units about the middle, from the right.
    [InlineData(false, 0, 1, 0, 0)]
    [InlineData(false, 0, 2, 2.5f, 0)]
    [InlineData(false, 1, 2, -2.5f, 0)]
    [InlineData(false, 2, 4, -1.25f, 0)]
    public void Heroes_of_a_change_stand_in_a_v_or_a_row(bool v, int i, int n, float x, float z) =>
        Assert.Equal(new Vector3(x, 0, z), HeroCompositeSuccessPanel.PlaceOf(i, n, v));
}
