namespace Roadhold.Engine.UI;

/// <summary>One element to draw: an image or a text, with its rectangle and the scale its parents give it.</summary>
public readonly record struct UIDrawItem(UIImage? Image, UIText? Text, UIRect Rect, float Scale);
