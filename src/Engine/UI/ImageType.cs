namespace Engine.UI;

public enum ImageType
{
    /// <summary>The whole sprite, stretched to the rectangle.</summary>
    Simple,

    /// <summary>Only the part given by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
