namespace Mindsprout.Games.CorrectSide;

/// <summary>The families of pictures a CorrectSide level is drawn from.</summary>
public enum CS_Families { Objects = 0, Butterflies = 1, Animals = 2, Shapes = 3, Colors = 4, Fruits = 5, Food = 6 }
