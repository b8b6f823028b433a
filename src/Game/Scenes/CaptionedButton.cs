using FruitCo.Engine.UI;

namespace FruitCo.Game.Scenes;

/// <summary>The parts of a button with words on it.</summary>
/// <param name="Image">The button's picture (its object is the button's object).</param>
/// <param name="Button">The button.</param>
/// <param name="Caption">The words on it.</param>
/// <param name="Picture">The picture beside the words, on a button that has one.</param>
internal sealed record CaptionedButton(Image Image, Button Button, Label Caption, Image? Picture = null);
