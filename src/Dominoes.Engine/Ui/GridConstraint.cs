namespace Dominoes.Engine.Ui;

public enum GridConstraint
{
    /// <summary>As many columns as fit the inner width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
