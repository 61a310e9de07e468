namespace Sprout.UI;

/// <summary>What fixes a grid's shape: the space it has, a column count or a row count.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
