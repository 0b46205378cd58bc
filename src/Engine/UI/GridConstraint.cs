namespace Vantric.Engine.UI;

/// <summary>How a grid decides its number of columns: as many as fit, or a fixed count of columns or rows.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
