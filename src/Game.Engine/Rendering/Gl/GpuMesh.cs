/*
 * Keeps a mesh's indices and vertices in buffers filled once, and a third buffer that each Draw
 * refills with one matrix per instance. The constructor records in a vertex array how the
 * attributes read these buffers, so that Draw has little left to bind.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Game.Engine.Rendering.Gl;

/// <summary>A mesh's copy on the graphics card. Attributes 0 to 3 are its vertex, 4 to 7 the instance's matrix.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstMatrixRow = 4;
    private static readonly int[] VertexFloats = [3, 3, 4, 2];

    private readonly GL gl;
    private readonly uint layout;
    private readonly uint[] buffers = new uint[3];
    private readonly uint indexCount;

    public GpuMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        indexCount = (uint)mesh.Indices.Length;
        layout = gl.GenVertexArray();
        // Bound first, because it records the index buffer and the attributes set below.
        gl.BindVertexArray(layout);
        gl.GenBuffers(buffers.AsSpan());

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers[0]);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[1]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        Describe(0, VertexFloats, divisor: 0);
        // An attribute keeps the buffer that is bound when it is described, so this comes before
        // Describe. The buffer stays without data until Draw.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[2]);
        Describe(FirstMatrixRow, [4, 4, 4, 4], divisor: 1);
    }

    public void Draw(ReadOnlySpan<Matrix4x4> instances)
    {
        gl.BindVertexArray(layout);
        // The vertex array does not restore this binding, which BufferData writes through.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[2]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)instances.Length);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers(buffers.AsSpan());
    }

    private void Describe(uint attribute, int[] floatCounts, uint divisor)
    {
        // For 3, 3, 4, 2 the stride is 12 floats, or 48 bytes, and the offsets are 0, 12, 24 and
        // 40.
        var (stride, offset) = ((uint)floatCounts.Sum() * sizeof(float), 0);
        foreach (var floats in floatCounts)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute, floats, VertexAttribPointerType.Float, false, stride, (void*)offset);
            gl.VertexAttribDivisor(attribute++, divisor);
            offset += floats * sizeof(float);
        }
    }
}
