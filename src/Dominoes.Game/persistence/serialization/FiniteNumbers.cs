namespace Dominoes.Game.Persistence.Serialization;

/// <summary>Floating members checked without boxing; a refused one is refused in the writer's words.</summary>
internal static class FiniteNumbers
{
    public static float Checked(float value)
    {
        if (!float.IsFinite(value))
        {
            StoredGraphRules.Finite(value);
        }
        return value;
    }

    public static double Checked(double value)
    {
        if (!double.IsFinite(value))
        {
            StoredGraphRules.Finite(value);
        }
        return value;
    }
}
