/*
 * Maps each mesh or texture to its OpenGL objects and stamps it with the frame of its last use.
 * Bind and the public Keep look a source up through Find, which renews the stamp, and on a miss
 * call Send to create the objects and the private Keep to record them. EndFrame advances the frame
 * counter, and so has to be called once a frame for the ageing to work.
 */
using Silk.NET.OpenGL;

namespace Pelloran.Media;

/// <summary>The meshes and textures that the graphics card holds. Each goes up when first drawn, and is freed once it has long gone unused.</summary>
sealed unsafe class Uploads(GL gl) : IDisposable
{
    const int FramesKept = 600;

    readonly Dictionary<object, Upload> held = [];
    int frame;

    public void Bind(Mesh mesh) => gl.BindVertexArray((Find(mesh) ?? Keep(mesh, Send(mesh))).Name);

    public void Bind(Texture texture) => gl.BindTexture(TextureTarget.Texture2D, (Find(texture) ?? Keep(texture, Send(texture))).Name);

    /// <summary>Sends a mesh and its texture up if they are not there yet, and keeps them there while they are in the scene, seen or not.</summary>
    public void Keep(Mesh mesh, Texture? texture)
    {
        _ = Find(mesh) ?? Keep(mesh, Send(mesh));
        if (texture is not null)
            _ = Find(texture) ?? Keep(texture, Send(texture));
    }

    public void EndFrame()
    {
        // The sweep runs every 600 frames, so an upload goes after 601 to 1199 idle ones. At frame
        // 1200, one last used in 599 is freed, while one last used in 601 stays until 1800.
        if (++frame % FramesKept == 0)
            FreeUnusedSince(frame - FramesKept);
    }

    /// <summary>
    /// No stamp reaches this limit, so everything held is freed.
    /// </summary>
    public void Dispose() => FreeUnusedSince(int.MaxValue);

    Upload? Find(object source)
    {
        var upload = held.GetValueOrDefault(source);
        upload?.LastFrame = frame;
        return upload;
    }

    Upload Keep(object source, Upload upload)
    {
        upload.LastFrame = frame;
        return held[source] = upload;
    }

    Upload Send(Mesh mesh)
    {
        var upload = new Upload(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(upload.Name);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, upload.Buffers[0]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices.Span, BufferUsageARB.StaticDraw);
        // The vertex array records this binding, so it has to be bound already; drawing then needs
        // the vertex array alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, upload.Buffers[1]);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices.Span, BufferUsageARB.StaticDraw);

        // Locations and types follow the inputs of Shaders.SurfaceVertex, and offsets the fields
        // of Vertex. Colours are scaled to 0 to 1, but the bone bytes arrive as 0 to 255, since
        // the shader uses two of them as indices.
        Describe(0, 3, VertexAttribPointerType.Float, offset: 0);
        Describe(1, 3, VertexAttribPointerType.Float, offset: 12);
        Describe(2, 2, VertexAttribPointerType.Float, offset: 24);
        Describe(3, 4, VertexAttribPointerType.UnsignedByte, offset: 32, normalised: true);
        Describe(4, 3, VertexAttribPointerType.UnsignedByte, offset: 36);
        return upload;
    }

    void Describe(uint location, int count, VertexAttribPointerType type, int offset, bool normalised = false)
    {
        gl.EnableVertexAttribArray(location);
        // Captures the buffer bound to ArrayBuffer at this moment, so the vertex buffer must still
        // be bound.
        gl.VertexAttribPointer(location, count, type, normalised, (uint)sizeof(Vertex), (void*)offset);
    }

    Upload Send(Texture texture)
    {
        const TextureTarget Target = TextureTarget.Texture2D;
        var upload = new Upload(gl.GenTexture());
        gl.BindTexture(Target, upload.Name);
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Texels);
        if (texture.HasMipLevels)
            gl.GenerateMipmap(Target);
        // A filter that uses mip levels would leave a texture without them incomplete. Wrapping
        // stays at OpenGL's default, which repeats.
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)(texture.HasMipLevels ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear));
        return upload;
    }

    void FreeUnusedSince(int oldest)
    {
        foreach (var (source, upload) in held)
        {
            if (upload.LastFrame >= oldest)
                continue;

            // A Dictionary allows removal while it is being enumerated, though not adding.
            held.Remove(source);
            gl.DeleteBuffers(upload.Buffers);
            if (source is Mesh)
                gl.DeleteVertexArray(upload.Name);
            else
                gl.DeleteTexture(upload.Name);
        }
    }

    /// <summary>
    /// Name is a vertex array for a mesh and a texture otherwise. Buffers holds vertices, then
    /// indices, and is empty for a texture.
    /// </summary>
    sealed record Upload(uint Name, params uint[] Buffers)
    {
        public int LastFrame { get; set; }
    }
}
