/*
 * Tests PictureDamage, which compares an old view with a new one and works out how far the kept
 * picture slides and which pixel areas must be painted again. ViewFrom builds the views, already
 * snapped to pixels, and Add reports changed bounds on top of what the pan uncovers.
 */
using System.Numerics;
using Game.Engine.Rendering;
using Game.Engine.Scenes;
using SkiaSharp;

namespace Game.Engine.Tests.Rendering;

/// <summary>How much of a kept picture survives a pan, a zoom or a change, with one unit to a pixel.</summary>
public sealed class PictureDamageTests
{
    private static readonly SKSizeI Size = new(200, 100);

    [Fact]
    public void A_pan_slides_the_picture_by_whole_pixels_and_uncovers_two_strips()
    {
        var damage = new PictureDamage(ViewFrom(0.4f, 0), ViewFrom(3.4f, -2.2f), Size);

        Assert.Equal(new SKPointI(-3, 2), damage.Slide);
        // The strips do not overlap: the first takes rows 0 to 2 at full width, and the second
        // takes the last three columns from row 2 on.
        Assert.Equal([new SKRectI(0, 0, 200, 2), new SKRectI(197, 2, 200, 100)], damage.Areas);
        Assert.Empty(new PictureDamage(ViewFrom(0, 0), ViewFrom(0.3f, 0), Size).Areas);
    }

    [Theory]
    [InlineData(200, 1)]
    [InlineData(-900, 1)]
    [InlineData(0, 0.9f)]
    public void A_jump_or_a_zoom_keeps_nothing(float x, float zoom) =>
        Assert.Equal([SKRectI.Create(Size)], new PictureDamage(ViewFrom(0, 0), ViewFrom(x, 0, zoom), Size).Areas);

    [Fact]
    public void Changes_close_together_share_an_area_and_those_out_of_sight_have_none()
    {
        var damage = new PictureDamage(ViewFrom(0, 0), ViewFrom(0, 0), Size);

        foreach (var x in new[] { -50, 50, 53, 500 }) damage.Add(new Bounds(new Vector3(x, 0, 0), new Vector3(3)));

        // World x = 0 is column 100. The areas for 50 and 53 would be columns 144–155 and 147–158,
        // which overlap and become one, while −50 and 500 lie outside the others' reach and the
        // latter outside the picture.
        Assert.Equal([new SKRectI(44, 44, 55, 55), new SKRectI(144, 44, 158, 55)], damage.Areas);
    }

    private static Matrix4x4 ViewFrom(float x, float y, float zoom = 1) => PictureDamage.SnappedToPixels(
        Matrix4x4.CreateTranslation(-x, -y, 0) * Matrix4x4.CreateOrthographicLeftHanded(200 * zoom, 100 * zoom, -9, 9), Size);
}
