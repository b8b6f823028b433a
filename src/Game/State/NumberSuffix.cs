namespace FruitCo.Game.State;

/// <summary>One suffix of the number texts: the letter, the magnitude it stands for and that magnitude's name.</summary>
public readonly record struct NumberSuffix(string Suffix, double Magnitude, string Name);
