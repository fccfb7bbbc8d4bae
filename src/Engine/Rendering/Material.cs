namespace Engine.Rendering;

/// <summary>
/// What a mesh is drawn with: a name, a tint and textures by property name. The properties a
/// material declares stand for its shader's inputs: "_MainTex" is the picture, and "_MaskTex", where
/// declared and set, is a layer drawn over it.
/// </summary>
public sealed class Material
{
    public const string MainTextureProperty = "_MainTex";
    public const string MaskTextureProperty = "_MaskTex";

    private readonly HashSet<string> declared;
    private readonly Dictionary<string, Texture2D?> textures = [];

    /// <summary>A material declaring the given texture properties; with none, just "_MainTex".</summary>
    public Material(string name, params string[] textureProperties)
    {
        Name = name;
        declared = textureProperties.Length == 0 ? [MainTextureProperty] : [.. textureProperties];
    }

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public IReadOnlyCollection<string> TextureProperties => declared;

    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>True when the material declares a texture property of that name.</summary>
    public bool HasProperty(string name) => declared.Contains(name);

    public Texture2D? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>Sets a texture; a property the material does not declare keeps the value but is not drawn.</summary>
    public void SetTexture(string name, Texture2D? texture) => textures[name] = texture;

    public override string ToString() => Name;
}
