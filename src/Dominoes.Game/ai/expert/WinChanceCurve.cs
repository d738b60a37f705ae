namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// How likely a side is to win the game from the points each side still needs: the lead in points still to make,
/// measured against how much the remaining hands usually swing. <see cref="HandPointsShare"/> is what one hand
/// typically brings a side and <see cref="SwingShare"/> its spread, both as shares of the goal; the count of hands
/// left follows from the first, so points near the goal are worth more than points far from it.
/// </summary>
public readonly record struct WinChanceCurve(double HandPointsShare, double SwingShare)
{
    /// <summary>The chance of the side that needs <paramref name="mineLeft"/> against one that needs <paramref name="theirsLeft"/>.</summary>
    public double Chance(double mineLeft, double theirsLeft, double goal)
    {
        mineLeft = Math.Max(0, mineLeft);
        theirsLeft = Math.Max(0, theirsLeft);
        double handsLeft = 0.5 + ((mineLeft + theirsLeft) / (2 * HandPointsShare * goal));
        double spread = SwingShare * goal * Math.Sqrt(handsLeft);
        return 1.0 / (1.0 + Math.Exp(-(theirsLeft - mineLeft) / spread));
    }
}
