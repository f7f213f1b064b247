namespace Vantor.Engine;

/// <summary>How a surface answers light. Lit is shaded at its vertices, Glossy at every pixel; Sky is unlit and behind all else.</summary>
public enum Shading { Lit, Glossy, Unlit, Sky }

/// <summary>How a surface is mixed with what lies behind it.</summary>
public enum Blend { Opaque, Alpha, Additive }

/// <summary>The look of a surface: its colour and texture times the vertex colours, and how it is shaded and blended.</summary>
public sealed class Material
{
    public const int OpaqueQueue = 2000, SkyQueue = 2500, BlendedQueue = 3000;

    /// <summary>Another name for <see cref="Texture"/>.</summary>
    public const string ImageProperty = "_Image";

    /// <summary>A matrix that moves the texture coordinates, after scale, rotation and offset.</summary>
    public const string TransformProperty = "_Transform";

    Dictionary<string, Vector4>? vectors;
    Dictionary<string, Matrix4x4>? matrices;
    Dictionary<string, Texture?>? textures;
    int? renderQueue;
    bool? depthWrite;

    public Material() { }

    public Material(Shader shader) => Shader = shader;

    public string Name { get; set; } = "";
    public Shading Shading { get; set; }
    public Blend Blend { get; set; }

    /// <summary>Only for image effects: surfaces are drawn by <see cref="Shading"/>.</summary>
    public Shader? Shader { get; set; }

    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>In degrees, about the texture's centre.</summary>
    public float TextureRotation { get; set; }

    public bool Fog { get; set; } = true;
    public bool DepthTest { get; set; } = true;
    public bool TwoSided { get; set; }

    /// <summary>Unless set, only opaque surfaces write depth.</summary>
    public bool DepthWrite { get => depthWrite ?? (Blend == Blend.Opaque && Shading != Shading.Sky); set => depthWrite = value; }

    /// <summary>Lower queues are drawn first. Unless set, it follows from shading and blend.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (Shading == Shading.Sky ? SkyQueue : Blend == Blend.Opaque ? OpaqueQueue : BlendedQueue);
        set => renderQueue = value;
    }

    /// <summary>All that this material does to texture coordinates.</summary>
    public Matrix3x2 UvTransform
    {
        get
        {
            var uv = Matrix3x2.CreateScale(TextureScale) * Matrix3x2.CreateRotation(TextureRotation * Maths.Deg2Rad, new Vector2(0.5f));
            uv.Translation += TextureOffset;
            var extra = GetMatrix(TransformProperty);
            return uv * new Matrix3x2(extra.M11, extra.M12, extra.M21, extra.M22, extra.M41, extra.M42);
        }
    }

    /// <summary>An unlit, blended, two-sided material with the named texture: for particles, shadows and glows.</summary>
    public static Material Blended(string? texture = null, Blend blend = Blend.Alpha) => new()
    {
        Name = texture ?? "blended",
        Shading = Shading.Unlit,
        Blend = blend,
        TwoSided = true,
        Texture = texture is null ? null : Assets.Texture(texture),
    };

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.vectors = vectors is null ? null : new(vectors);
        copy.matrices = matrices is null ? null : new(matrices);
        copy.textures = textures is null ? null : new(textures);
        return copy;
    }

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value));

    public Vector4 GetVector(string name) => vectors?.GetValueOrDefault(name) ?? default;

    public void SetVector(string name, Vector4 value) => (vectors ??= [])[name] = value;

    public Matrix4x4 GetMatrix(string name) =>
        matrices is not null && matrices.TryGetValue(name, out var value) ? value : Matrix4x4.Identity;

    public void SetMatrix(string name, Matrix4x4 value) => (matrices ??= [])[name] = value;

    public Texture? GetTexture(string name) => name == ImageProperty ? Texture : textures?.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value)
    {
        if (name == ImageProperty)
            Texture = value;
        else
            (textures ??= [])[name] = value;
    }
}
