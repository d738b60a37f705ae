/*
 * Checks the curves that Easing hands out as functions from progress to value. The end point test
 * takes its cases from the Ease enum itself, so a newly added member is covered without a change
 * here; the other tests check chosen values and the lookup by name.
 */
using Dominoes.Engine.Tweening;

namespace Dominoes.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurve_StartsAtZeroAndEndsAtOne(Ease ease)
    {
        var f = Easing.Get(ease);
        Assert.Equal(0f, f(0f), 4);
        Assert.Equal(1f, f(1f), 4);
    }

    /// <summary>
    /// OutQuad gives 1 - 0.5² = 0.75 and InQuad 0.5² = 0.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    public void MidpointValues(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Get(ease)(t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void OvershootingCurves_GoPastTheEnd(Ease ease)
    {
        var f = Easing.Get(ease);
        // One sample above 1 is enough. The end itself is left out, as rounding there could pass
        // for overshoot.
        Assert.Contains(Enumerable.Range(1, 99), i => f(i / 100f) > 1f);
    }

    /// <summary>
    /// The lower-case name shows that the lookup ignores case.
    /// </summary>
    [Theory]
    [InlineData("OutBack", 0.3f)]
    [InlineData("outquad", 0.3f)]
    public void ByName_FindsTheCurve(string name, float t) =>
        Assert.Equal(Easing.Get(Enum.Parse<Ease>(name, true))(t), Easing.ByName(name)(t));

    [Fact]
    public void ByName_UnknownIsLinear() => Assert.Equal(0.3f, Easing.ByName("wobble")(0.3f));
}
