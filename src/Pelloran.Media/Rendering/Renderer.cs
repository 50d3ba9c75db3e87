/*
 * Each frame flattens the visible part of the stage's node tree into a list of drawings, then
 * walks that list once for the shadow map, as the sun sees it, and twice for the picture: solid
 * things, then translucent ones, with the sky between. The material, the skin and the pass
 * together choose a shader variant, which is compiled on first demand and kept. Values that hold
 * for a whole pass are set only when the program changes, so a pass has to forget the last program
 * before it draws.
 */
using Silk.NET.OpenGL;

namespace Pelloran.Media;

/// <summary>Draws a <see cref="Stage"/> with OpenGL 3.3 or OpenGL ES 3. A steady frame allocates nothing.</summary>
public sealed class Renderer : IDisposable
{
    internal const int ShadowUnit = 1;

    /// <summary>
    /// Two-sided because the camera looks at the sphere from within.
    /// </summary>
    static readonly Material SkyMaterial = new() { IsUnlit = true, IsTwoSided = true, CastsShadow = false };

    readonly GL gl;
    readonly bool isEmbedded;
    readonly Uploads uploads;
    readonly ShadowMap shadowMap;
    readonly Dictionary<ShaderFeatures, ShaderProgram> programs = [];
    readonly List<Drawing> drawings = [];
    readonly Node sky = new(material: SkyMaterial);

    (Tint Zenith, Tint Horizon) skyColours;
    /// <summary>
    /// The program that already holds this pass's values; null makes the next Draw call Begin
    /// again, even for the same program.
    /// </summary>
    ShaderProgram? inUse;

    /// <summary>Needs the context to be current, as every later call does.</summary>
    /// <exception cref="NotSupportedException">The context cannot run the shaders.</exception>
    public Renderer(Func<string, nint> getProcAddress, bool isEmbedded)
    {
        this.isEmbedded = isEmbedded;
        gl = GL.GetApi(getProcAddress);
        // Compiled ahead of need, so that a context that cannot run it fails here, before uploads
        // and shadowMap exist.
        ProgramFor(ShaderFeatures.Lit | ShaderFeatures.Shadowed | ShaderFeatures.Skinned);
        uploads = new(gl);
        shadowMap = new(gl);
    }

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls { get; private set; }

    public void Render(Stage stage, uint framebuffer, int width, int height)
    {
        stage.Camera.Aspect = (float)width / height;
        DrawCalls = 0;
        drawings.Clear();
        Gather(stage.Root, Matrix4x4.Identity);

        // The last frame's translucent walk left blending on and depth writes off, and with writes
        // off a depth clear does nothing.
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        // Without a shadow radius the matrix stays zero; FeaturesOf leaves out Shadowed by the
        // same test.
        var sunView = stage.ShadowRadius > 0 ? ShadowMap.ProjectionOf(stage) : default;
        if (stage.ShadowRadius > 0)
            DrawShadows(new(stage, sunView, sunView, DepthOnly: true));

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // The colour needs no clearing, since the sky surrounds the camera and fills what solid
        // things leave open.
        gl.Clear(ClearBufferMask.DepthBufferBit);
        shadowMap.BindForReading();
        DrawPicture(new(stage, stage.Camera.ViewProjection, sunView, DepthOnly: false));

        gl.BindVertexArray(0);
        uploads.EndFrame();
    }

    public void Dispose()
    {
        uploads.Dispose();
        shadowMap.Dispose();
        foreach (var program in programs.Values)
            program.Dispose();
    }

    /// <summary>False only for a sphere that lies wholly beyond one of the four sides of the view.</summary>
    static bool MayShow(in Drawing drawing, in Matrix4x4 view)
    {
        // Vectors are rows here, so clip x, y and w come from the matrix's columns. A point is
        // inside while x and y lie between -w and w, which gives the four planes W + X, W - X, W +
        // Y and W - Y.
        var columns = Matrix4x4.Transpose(view);
        foreach (var side in (ReadOnlySpan<Vector4>)[columns.W + columns.X, columns.W - columns.X, columns.W + columns.Y, columns.W - columns.Y])
        {
            // Normalizing makes the distance comparable with the radius: a sphere of radius 2
            // stays at -1.5 and goes at -2.5.
            if (Plane.DotCoordinate(Plane.Normalize(new(side)), drawing.Centre) < -drawing.Radius)
                return false;
        }

        return true;
    }

    static Mesh BuildSky(Lighting lighting) => new MeshBuilder()
        .Loft(
            [
                new(new(0, -1, 0), 0, 0, lighting.Horizon),
                new(new(0, 0, 0), 1, 1, lighting.Horizon),
                new(new(0, 0.25f, 0), 0.97f, 0.97f, lighting.Horizon.Mix(lighting.Zenith, 0.7f)),
                new(new(0, 1, 0), 0, 0, lighting.Zenith),
            ],
            sides: 16)
        .Build();

    /// <summary>
    /// Returning early for a hidden node hides its whole subtree; a node without a mesh still
    /// places its children.
    /// </summary>
    void Gather(Node node, in Matrix4x4 parent)
    {
        if (!node.IsVisible)
            return;

        var world = node.Local * parent;
        if (node.Mesh is { Indices.Length: > 0 } mesh)
        {
            // A skinned mesh can reach well beyond where it was built.
            var scale = MathF.Max(world.X.Length(), MathF.Max(world.Y.Length(), world.Z.Length())) * (node.Skin is null ? 1 : 3);
            // The longest axis scales the radius, so that uneven scaling stays covered: scales of
            // 1, 2 and 1 turn 0.5 into 1, or into 3 with a skin.
            drawings.Add(new(node, mesh, world, Vector3.Transform(mesh.Centre, world), mesh.Radius * scale));

            // What the camera turns away from stays on the card, so that turning back to it costs nothing.
            uploads.Keep(mesh, node.Material.Texture);
        }

        foreach (var child in node.Children)
            Gather(child, world);
    }

    void DrawShadows(in Pass pass)
    {
        shadowMap.BeginDrawing();
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes the stored depths away from the sun, so that a lit surface does not shadow
        // itself. It is switched off afterwards, or the picture's depths would shift too.
        gl.PolygonOffset(1.5f, 2);
        inUse = null;
        foreach (var drawing in drawings)
        {
            if (drawing.Node.Material is { CastsShadow: true, IsTranslucent: false })
                Draw(drawing, pass);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    void DrawPicture(in Pass pass)
    {
        inUse = null;
        foreach (var drawing in drawings)
        {
            if (drawing.Node.Material is { IsTranslucent: false, IsShadowOnly: false })
                Draw(drawing, pass);
        }

        DrawSky(pass);

        gl.Enable(EnableCap.Blend);
        // Colours blend by the source's alpha, while the framebuffer keeps its own alpha.
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
        // Translucent things are still hidden by solid ones, but do not hide each other; they
        // blend in tree order.
        gl.DepthMask(false);
        foreach (var drawing in drawings)
        {
            if (drawing.Node.Material.IsTranslucent)
                Draw(drawing, pass);
        }
    }

    void DrawSky(in Pass pass)
    {
        var (lighting, camera) = (pass.Stage.Lighting, pass.Stage.Camera);
        if (sky.Mesh is null || skyColours != (lighting.Zenith, lighting.Horizon))
            (sky.Mesh, skyColours) = (BuildSky(lighting), (lighting.Zenith, lighting.Horizon));

        // Keeps the sphere, whose rings reach barely past 1, inside the far plane.
        var radius = 0.95f * camera.Far;
        inUse = null;
        Draw(new(sky, sky.Mesh, Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(camera.Position), camera.Position, radius), pass);
        // A solid, unlit, untextured node shares the sky's program, and must get its haze back.
        inUse = null;
    }

    unsafe void Draw(in Drawing drawing, in Pass pass)
    {
        // The shader comes first, so that every variant the scene needs is compiled on its first frame and not when it comes into view.
        var node = drawing.Node;
        var program = ProgramFor(FeaturesOf(node, pass));
        if (!MayShow(drawing, pass.ViewProjection))
            return;

        if (program != inUse)
            Begin(inUse = program, pass, isHazy: node != sky);

        program.Set("world", drawing.World);
        program.Set("tint", node.Tint.Vector);
        program.Set("uvOffset", node.UvOffset);
        if (node.Skin is { } skin)
            program.Set("bones", skin);
        if (node.Material.Texture is { } texture)
            uploads.Bind(texture);

        // Culling stays as the last draw left it, so each draw sets it. In the shadow map both
        // faces count, whichever way a surface is turned.
        if (node.Material.IsTwoSided || pass.DepthOnly)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);

        uploads.Bind(drawing.Mesh);
        gl.DrawElements(PrimitiveType.Triangles, (uint)drawing.Mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
        DrawCalls++;
    }

    static ShaderFeatures FeaturesOf(Node node, in Pass pass)
    {
        var material = node.Material;
        // Holes matter in both passes, so that a cut-out's shadow has them too; other textures are
        // left out of the depth variant.
        var shape = (node.Skin is null ? 0 : ShaderFeatures.Skinned)
            | (material is { Texture.HasHoles: true, IsTranslucent: false } ? ShaderFeatures.Textured | ShaderFeatures.CutOut : 0);
        if (pass.DepthOnly)
            return shape | ShaderFeatures.DepthOnly;

        var isShadowed = material is { IsUnlit: false, ReceivesShadow: true } && pass.Stage.ShadowRadius > 0;
        return shape
            | (material.Texture is null ? 0 : ShaderFeatures.Textured)
            | (material.IsUnlit ? 0 : ShaderFeatures.Lit)
            | (isShadowed ? ShaderFeatures.Shadowed : 0)
            | (material.IsTranslucent ? ShaderFeatures.Translucent : 0);
    }

    static void Begin(ShaderProgram program, in Pass pass, bool isHazy)
    {
        var lighting = pass.Stage.Lighting;
        program.Use();
        program.Set("viewProjection", pass.ViewProjection);
        program.Set("shadowProjection", pass.SunView);
        program.Set("towardsSun", Vector3.Normalize(lighting.TowardsSun));
        program.Set("sunlight", lighting.Sunlight);
        program.Set("skylight", lighting.Skylight);
        program.Set("groundlight", lighting.Groundlight);
        program.Set("horizon", lighting.Horizon.Vector.AsVector3());
        // The sky's haze starts a million units away and its fog is 0, so that it keeps its own
        // colours.
        program.Set("haze", isHazy ? new Vector2(lighting.HazeStart, lighting.HazeEnd) : new Vector2(1e6f, 2e6f));
        program.Set("fogDensity", isHazy ? lighting.FogDensity : 0);
    }

    ShaderProgram ProgramFor(ShaderFeatures features) =>
        programs.TryGetValue(features, out var program) ? program : programs[features] = new(gl, isEmbedded, features);

    readonly record struct Drawing(Node Node, Mesh Mesh, Matrix4x4 World, Vector3 Centre, float Radius);

    /// <summary>
    /// In the shadow pass both matrices are the sun's, so MayShow culls by what the sun sees.
    /// </summary>
    readonly record struct Pass(Stage Stage, Matrix4x4 ViewProjection, Matrix4x4 SunView, bool DepthOnly);
}
