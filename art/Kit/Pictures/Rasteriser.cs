/*
 * Turns a shape into a picture by projecting its triangles onto a grid of samples finer than the
 * pixels. Draw paints the background, then sends the faces, cut at the near plane, to Fill, which
 * finds the samples they cover and has Plot shade and blend each; Average merges the samples into
 * pixels. These steps share colors and nearness, and nearness is not reset, so each picture needs
 * a new instance.
 */
namespace Vantor.Art;

/// <summary>Draws faces for a photo, with several samples to a pixel.</summary>
sealed class Rasteriser(Photo photo)
{
    const int Samples = 2;
    const float Near = 0.2f;

    readonly int width = photo.Width * Samples, height = photo.Height * Samples;
    readonly Matrix4x4 view = Matrix4x4.CreateLookAtLeftHanded(photo.Eye, photo.Target, Vector3.UnitY);
    readonly Vector2 halfView = photo.HalfView;

    // Colours are multiplied by their alpha; nearness is one over the distance.
    readonly Vector4[] colors = new Vector4[photo.Width * photo.Height * Samples * Samples];
    readonly float[] nearness = new float[photo.Width * photo.Height * Samples * Samples];

    public Picture Draw(Shape shape)
    {
        float pitch = Vector3.Normalize(photo.Target - photo.Eye).Y;
        for (int y = 0; y < height; y++)
            colors.AsSpan(y * width, width).Fill(photo.SkyAt(pitch + (2f * y / height - 1) * halfView.Y));

        // Opaque faces go first so that their nearness hides what lies behind them; the rest
        // follow from far to near, as blending depends on order.
        var ordered = shape.Faces.OrderBy(face => face.Look.Blend == Blend.Opaque ? float.MinValue : -Depth(face.Center));
        foreach (var face in ordered.SelectMany(face => face.WithTiledUvs().Clipped(point => Depth(point) - Near)))
            Fill(face);
        return Picture.Compute(photo.Width, photo.Height, (u, v) => Average((int)(u * photo.Width), (int)(v * photo.Height)));
    }

    float Depth(Vector3 point) => Vector3.Transform(point, view).Z;

    (Vector2 Place, float Nearness) Project(Vector3 point)
    {
        var seen = Vector3.Transform(point, view);
        return ((seen.AsVector2() / seen.Z / halfView + Vector2.One) * new Vector2(width, height) / 2, 1 / seen.Z);
    }

    void Fill(Face face)
    {
        var ((a, nearA), (b, nearB), (c, nearC)) = (Project(face.A.Position), Project(face.B.Position), Project(face.C.Position));
        // Rows count upwards, so a front face, being clockwise, has a negative area. Dividing by
        // the signed area below makes the weights positive inside for either winding.
        float area = Outline.Cross(b - a, c - a);
        if (area == 0 || (area > 0 && !face.Look.TwoSided))
            return;

        var texture = face.Look.Texture is { } name ? TextureLibrary.Get(name) : null;
        var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new Vector2(width - 1, height - 1));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var sample = new Vector2(x + 0.5f, y + 0.5f);
                // Weighting by nearness keeps perspective right: halfway on screen between A at 1
                // m and B at 3 m, ofA is 0.5 and ofB 0.167, so the point lies a quarter of the way
                // to B.
                float ofA = Outline.Cross(c - b, sample - b) / area * nearA, ofB = Outline.Cross(a - c, sample - c) / area * nearB;
                float ofC = Outline.Cross(b - a, sample - a) / area * nearC, near = ofA + ofB + ofC;
                if (ofA < 0 || ofB < 0 || ofC < 0 || near <= nearness[y * width + x])
                    continue;
                var point = Vertex.Lerp(Vertex.Lerp(face.A, face.B, ofB / (ofA + ofB + 1e-20f)), face.C, ofC / near);
                Plot(y * width + x, near, point, face.Look, texture);
            }
        }
    }

    void Plot(int index, float near, in Vertex point, Look look, Picture? texture)
    {
        var own = point.Color * (texture?.Sample(point.Uv) ?? Vector4.One);
        var color = look.IsUnlit ? own.AsVector3() : photo.Shade(own.AsVector3(), point);
        // Fog begins at 30% of FogEnd: with 200, there is none up to 60 m and half at 130 m. An
        // infinite FogEnd gives none.
        float fog = Math.Clamp((1 / near / photo.FogEnd - 0.3f) / 0.7f, 0, 1);
        // Additive faces fade to black, which adds nothing.
        var haze = look.Blend == Blend.Additive ? default : photo.SkyAt((point.Position.Y - photo.Eye.Y) / photo.FogEnd);
        var shown = new Vector4(Vector3.Min(Vector3.Lerp(color, haze.AsVector3(), fog), Vector3.One), 1);
        if (look.Blend == Blend.Opaque)
            (colors[index], nearness[index]) = (shown, near);
        else if (look.Blend == Blend.Alpha)
            colors[index] = Vector4.Lerp(colors[index], shown, own.W);
        else
            colors[index] = Vector4.Min(colors[index] + shown * own.W, Vector4.One);
    }

    Vector4 Average(int x, int y)
    {
        var sum = Vector4.Zero;
        for (int i = 0; i < Samples * Samples; i++)
            sum += colors[(y * Samples + i / Samples) * width + x * Samples + i % Samples];
        // Dividing by the summed alpha undoes the multiplication: one opaque red sample among
        // three clear ones gives pure red at alpha 0.25.
        return sum.W > 0 ? new Vector4(sum.AsVector3() / sum.W, sum.W / (Samples * Samples)) : default;
    }
}
