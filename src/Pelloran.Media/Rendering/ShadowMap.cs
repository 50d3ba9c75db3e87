/*
 * Owns a square depth texture and the framebuffer that fills it. In a frame, BeginDrawing comes
 * before the casters are drawn, and BindForReading before the surfaces that sample the result.
 * Both passes need the same matrix from ProjectionOf, or the depths compared would not belong to
 * the same place.
 */
using Silk.NET.OpenGL;

namespace Pelloran.Media;

/// <summary>The depth of the scene as the sun sees it.</summary>
sealed unsafe class ShadowMap : IDisposable
{
    const uint Size = 2048;
    /// <summary>
    /// How far the map's depth range extends from the shadow centre, both towards the sun and away
    /// from it.
    /// </summary>
    const float Reach = 400;

    readonly GL gl;
    readonly uint texture;
    readonly uint framebuffer;

    public ShadowMap(GL gl)
    {
        const TextureTarget Target = TextureTarget.Texture2D;
        this.gl = gl;
        texture = gl.GenTexture();
        gl.BindTexture(Target, texture);
        gl.TexImage2D(Target, 0, InternalFormat.DepthComponent16, Size, Size, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        // The default filter expects mip levels, and with level 0 alone the texture would be
        // incomplete.
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        // Makes a sampler2DShadow lookup return the result of the depth comparison rather than the
        // depth.
        gl.TexParameter(Target, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);

        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Target, texture, 0);
        gl.DrawBuffers([DrawBufferMode.None]);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public static Matrix4x4 ProjectionOf(Stage stage)
    {
        var towardsSun = Vector3.Normalize(stage.Lighting.TowardsSun);
        // Looking from the origin gives a pure rotation. A nearly vertical sun needs another up
        // vector, as Y would be almost parallel to the view.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, -towardsSun, MathF.Abs(towardsSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);

        // Moving by whole texels keeps the edges of still shadows from crawling.
        var texel = 2 * stage.ShadowRadius / Size;
        // The radius must be above 0, as this divides by the texel. A radius of 60 makes a texel
        // 120 / 2048, about 0.059 units.
        var centre = Vector3.Round(Vector3.Transform(stage.ShadowCentre, view) / texel) * texel;
        return view * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateOrthographic(2 * stage.ShadowRadius, 2 * stage.ShadowRadius, -Reach, Reach);
    }

    /// <summary>
    /// Leaves this framebuffer and viewport set, so the caller has to set its own before drawing
    /// the picture.
    /// </summary>
    public void BeginDrawing()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Size, Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void BindForReading()
    {
        gl.ActiveTexture(TextureUnit.Texture0 + Renderer.ShadowUnit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // Uploads binds textures to the active unit, and the surface shader reads its picture from
        // unit 0.
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
    }
}
