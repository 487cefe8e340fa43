/*
 * Compiles shaders by name, uploads meshes and textures the first time they are drawn, and sets
 * the OpenGL state that a pass and its materials need. A pass goes through BeginPass, then Use for
 * a program, Apply where a material paints, and Draw for a batch that shares one mesh. All of it
 * works on the context's current state, so each step relies on what the one before left bound.
 * Programs stay once compiled, while Forget and Sweep decide which meshes and textures go.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Game.Engine.Rendering.Gl;

/// <summary>The graphics card and what has been uploaded to it.</summary>
internal sealed unsafe class Device
{
    /// <summary>
    /// Unit 0 is left for uploads and this one holds the shadow map, so Apply numbers a material's
    /// textures from 2.
    /// </summary>
    public const int ShadowUnit = 1;

    private readonly Dictionary<string, ShaderProgram> programs = [];
    private readonly UseCache<Mesh, GpuMesh> meshes;
    private readonly UseCache<Texture, uint> textures;
    private readonly List<Matrix4x4> instances = [];

    public Device(GL gl)
    {
        Gl = gl;
        meshes = new(mesh => new GpuMesh(gl, mesh), mesh => mesh.Dispose());
        textures = new(Upload, gl.DeleteTexture);
        gl.FrontFace(FrontFaceDirection.CW);
        // Colours come already multiplied by their alpha: 0.2 at alpha 0.25 over 0.8 gives 0.2 +
        // 0.8 × 0.75 = 0.8.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // Rows are packed tight. At the default of 4, a two-channel texture 3 wide would be read 8
        // bytes a row instead of 6.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    public GL Gl { get; }

    public bool HasUsed(string shader) => programs.ContainsKey(shader);

    public ShaderProgram Use(string shader)
    {
        // A constructor that throws leaves no entry, so the next call tries to compile again.
        if (!programs.TryGetValue(shader, out var program)) programs[shader] = program = new ShaderProgram(Gl, shader);
        program.Use();
        return program;
    }

    /// <summary>Sets the blending, culling and properties of an item's material, on the program in use.</summary>
    public void Apply(ShaderProgram program, DrawItem item)
    {
        Switch(EnableCap.Blend, item.Material.Transparent);
        Switch(EnableCap.CullFace, !item.Material.DoubleSided);
        // What is transparent writes no depth, so it cannot hide what is drawn behind it later.
        Gl.DepthMask(!item.Material.Transparent);
        var unit = ShadowUnit;
        foreach (var name in program.Properties)
        {
            // The item's own value wins over the material's. With neither, zero is set, since a
            // uniform would otherwise keep what an earlier item gave it.
            var value = item.Overrides?[name] ?? item.Material.Properties[name] ?? default(ShaderValue);
            if (value.Texture is { } texture) program.SetTexture(name, ++unit, textures[texture]);
            else program.Set(name, value);
        }
    }

    /// <summary>
    /// Needs at least one item, and all must share the first one's mesh, the only one drawn.
    /// </summary>
    public void Draw(List<DrawItem> batch)
    {
        instances.Clear();
        foreach (var item in batch) instances.Add(item.World);
        meshes[batch[0].Mesh].Draw(CollectionsMarshal.AsSpan(instances));
    }

    /// <summary>Binds a framebuffer and resets the state that a material may have left.</summary>
    public void BeginPass(uint framebuffer, int width, int height, bool depthTest)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)width, (uint)height);
        // Clearing the depth obeys this mask, so it must be on before a caller clears.
        Gl.DepthMask(true);
        Gl.Disable(EnableCap.Blend);
        Gl.Disable(EnableCap.CullFace);
        Switch(EnableCap.DepthTest, depthTest);
    }

    /// <summary>Makes a clamped texture and leaves it bound.</summary>
    public uint NewTexture(int width, int height, InternalFormat storage, PixelFormat format, GLEnum filter, void* texels = null)
    {
        var texture = Gl.GenTexture();
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        Gl.TexImage2D(TextureTarget.Texture2D, 0, storage, (uint)width, (uint)height, 0, format, PixelType.UnsignedByte, texels);
        SetTextureOption(TextureParameterName.TextureMinFilter, filter);
        SetTextureOption(TextureParameterName.TextureMagFilter, filter);
        SetTextureOption(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        SetTextureOption(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        return texture;
    }

    /// <summary>
    /// Acts on the texture bound to the active unit, so call it while NewTexture's binding still
    /// holds.
    /// </summary>
    public void SetTextureOption(TextureParameterName option, GLEnum value) =>
        Gl.TexParameter(TextureTarget.Texture2D, option, (int)value);

    /// <summary>Makes a framebuffer that draws into a texture and leaves it bound.</summary>
    public uint NewFramebuffer(FramebufferAttachment attachment, uint texture)
    {
        var framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture, 0);
        return framebuffer;
    }

    /// <summary>Has the next sweep free every mesh and texture that is not drawn from now on.</summary>
    public void Forget()
    {
        meshes.Forget();
        textures.Forget();
    }

    /// <summary>Frees the meshes and textures that were not drawn since the last sweep.</summary>
    public void Sweep()
    {
        meshes.Sweep();
        textures.Sweep();
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on) Gl.Enable(capability);
        else Gl.Disable(capability);
    }

    private uint Upload(Texture texture)
    {
        // Any count but 2 is read as four bytes a pixel: 64×32 takes 4096 bytes with two channels,
        // otherwise 8192.
        var (storage, format) = texture.Channels == 2
            ? (InternalFormat.RG8, PixelFormat.RG)
            : (InternalFormat.Rgba8, PixelFormat.Rgba);
        var filter = texture.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        fixed (byte* texels = texture.Texels)
        {
            var handle = NewTexture(texture.Width, texture.Height, storage, format, filter, texels);
            if (texture.Filter != TextureFilter.Mipmapped) return handle;

            // Only shrinking can use mipmaps, so the magnifying filter stays linear. Both calls
            // need the binding that NewTexture left.
            SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
            Gl.GenerateMipmap(TextureTarget.Texture2D);
            return handle;
        }
    }
}
