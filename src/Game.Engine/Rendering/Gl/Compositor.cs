using Silk.NET.OpenGL;
using SkiaSharp;

namespace Game.Engine.Rendering.Gl;

/// <summary>Lays the screen layers over the 3D picture, in the window.</summary>
internal sealed unsafe class Compositor(Device device)
{
    private const int SceneUnit = Device.ShadowUnit + 1;
    private const int LayersUnit = SceneUnit + 1;
    private const string Shader = "composite";

    private readonly GL gl = device.Gl;
    private readonly uint noVertices = device.Gl.GenVertexArray();
    private uint layers;
    private SKSizeI size;

    /// <summary>Copies to the graphics card only the rectangles that were painted again.</summary>
    public void Upload(SKBitmap bitmap, IReadOnlyList<SKRectI> changed)
    {
        if (size != bitmap.Info.Size)
        {
            size = bitmap.Info.Size;
            gl.DeleteTexture(layers);
            layers = device.NewTexture(size.Width, size.Height, InternalFormat.Rgba8, PixelFormat.Rgba, GLEnum.Nearest);
        }

        // The bytes go up as they are, blue first; the shader swaps them for less than a converting upload costs.
        gl.BindTexture(TextureTarget.Texture2D, layers);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, size.Width);
        foreach (var area in changed)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, area.Left, area.Top, (uint)area.Width, (uint)area.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetAddress(area.Left, area.Top));
        }

        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    /// <summary>Compiles the shader that every frame shows the window with, which a software driver takes long over.</summary>
    public void Compile() => device.Use(Shader);

    public void Draw(RenderTarget? scene)
    {
        device.BeginPass(0, size.Width, size.Height, depthTest: false);
        var program = device.Use(Shader);
        program.SetTexture("scene", SceneUnit, scene?.Texture ?? 0);
        program.SetTexture("layers", LayersUnit, layers);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
