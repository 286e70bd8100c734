using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests.Rendering;

public sealed class CullingTests
{
    [Fact]
    public void A_body_is_bounded_with_its_belly_at_full()
    {
        var body = BodyMesh.Build();
        var bounds = MeshBounds.Of(body);

        for (var i = 0; i < body.VertexCount; i++)
        {
            Assert.True(Vector3.Distance(bounds.Position, body.Positions[i]) <= bounds.Radius + 1e-4f, $"vertex {i} outside its bounds");
            Assert.True(Vector3.Distance(bounds.Position, body.Positions[i] + body.BlendOffsets[i]) <= bounds.Radius + 1e-4f, $"vertex {i} swollen outside its bounds");
        }
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)]    // behind the camera
    [InlineData(40f, 0f, 10f, 1f, false)]    // far off to the right
    [InlineData(40f, 0f, 10f, 90f, true)]    // as far, but scaled up so that it reaches into the view
    [InlineData(-3.5f, 0f, 10f, 1f, true)]   // its centre just outside the left edge, its side inside
    [InlineData(-4f, 0f, 10f, 1f, false)]    // a little further out: all of it outside
    public void A_renderer_is_kept_while_any_of_it_may_show(float x, float y, float z, float scale, bool kept)
    {
        var world = new World(new WorldSettings { LogOutput = null });
        world.Scenes.Register(0, "Test", _ => { });
        world.Screen.Resize(540, 960);
        var scene = world.Scenes.LoadScene(0);
        var camera = scene.Create("Camera").AddComponent<Camera>();
        Span<Plane> planes = stackalloc Plane[Frustum.PlaneCount];
        camera.CalculateFrustumPlanes(planes);
        var sphere = MeshBounds.Of(Primitives.Build(PrimitiveMesh.Sphere));
        var pose = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z);

        Assert.Equal(kept, MeshBounds.InView(planes, sphere, pose));
    }

    [Theory]
    [InlineData(10f, 1f, 53.333f)]  // a unit sphere 10 units ahead in a 90-degree view: 960 pixels span 18 units at its nearest, 9 away
    [InlineData(19f, 1f, 26.667f)]  // twice as far at its nearest: half as large
    [InlineData(0.5f, 1f, float.PositiveInfinity)] // the eye inside it
    public void A_spheres_size_on_screen_is_taken_at_its_nearest(float ahead, float radius, float radiusPixels)
    {
        var world = new World(new WorldSettings { LogOutput = null });
        world.Scenes.Register(0, "Test", _ => { });
        world.Screen.Resize(540, 960);
        var camera = world.Scenes.LoadScene(0).Create("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        var pixels = MeshBounds.PixelRadius(new BoundingSphere(new Vector3(0f, 0f, ahead), radius), camera);

        Assert.Equal(radiusPixels, pixels, 2);
    }
}
