namespace Engine.Rendering;

/// <summary>What a texture read outside its edges returns.</summary>
public enum TextureWrapMode
{
    /// <summary>The nearest edge pixel.</summary>
    Clamp,

    /// <summary>The texture tiles.</summary>
    Repeat,
}
