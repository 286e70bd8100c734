/*
 * Covers the state kept by the components and types used for drawing: renderers, texts, animators,
 * the main camera, textures and rays. Component tests build objects in a scene from TestWorld and
 * look at the components or at World.Rendering, without running a frame. Texture and ray tests
 * need no world and work on the values directly.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class RenderComponentTests
{
    [Fact]
    public void Only_active_enabled_components_are_listed_for_drawing()
    {
        var (world, _, scene) = TestWorld.WithScene();
        var obj = scene.Create("Thing");
        var renderer = obj.AddComponent<MeshRenderer>();
        var text = obj.AddComponent<WorldText>();

        // Deactivating the object takes both components off the lists, whereas disabling the
        // renderer later removes just that one and leaves the text.
        obj.SetActive(false);
        Assert.Empty(world.Rendering.Renderers);
        Assert.Empty(world.Rendering.Texts);
        obj.SetActive(true);
        renderer.Enabled = false;

        Assert.Empty(world.Rendering.Renderers);
        Assert.Equal([text], world.Rendering.Texts);
    }

    [Fact]
    public void Copies_of_a_character_get_their_own_material_and_animator_state()
    {
        var (world, _, scene) = TestWorld.WithScene();
        var template = scene.Create("Character");
        var face = new Texture(2, 2, "Face");
        template.AddComponent<SkinnedMeshRenderer>().Material.MainTexture = face;
        template.AddComponent<Animator>().SetBool("IsFat", true);

        var copy = world.Instantiate(template);
        // The copy's material and animator are changed after cloning. If either were shared with
        // the template, the checks on the template below would see the new values.
        copy.GetComponent<SkinnedMeshRenderer>()!.Material.MainTexture = new Texture(2, 2, "Eating");
        copy.GetComponent<Animator>()!.SetBool("IsFat", false);

        Assert.Same(face, template.GetComponent<SkinnedMeshRenderer>()!.Material.MainTexture);
        Assert.True(template.GetComponent<Animator>()!.GetBool("IsFat"));
    }

    [Fact]
    public void The_belly_weight_stays_within_0_to_100_and_the_body_has_one_blend_shape()
    {
        var (_, _, scene) = TestWorld.WithScene();
        var body = scene.Create("Body").AddComponent<SkinnedMeshRenderer>();

        // Out-of-range weights are clamped, 140 to 100 and -3 to 0, but an index other than 0 is
        // an error and throws.
        body.SetBlendShapeWeight(0, 140f);
        Assert.Equal(100f, body.GetBlendShapeWeight(0));
        body.SetBlendShapeWeight(0, -3f);
        Assert.Equal(0f, body.GetBlendShapeWeight(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => body.SetBlendShapeWeight(1, 10f));
    }

    [Fact]
    public void The_animator_holds_parameters_until_reset_and_a_trigger_is_consumed_once()
    {
        var (_, _, scene) = TestWorld.WithScene();
        var animator = scene.Create("Body").AddComponent<Animator>();
        animator.SetBool("IsMoving", true);
        animator.SetInteger("Pose", 3);
        animator.SetTrigger("Hit");

        Assert.True(animator.ConsumeTrigger("Hit"));
        // The first call used the trigger up, so a second one finds nothing.
        Assert.False(animator.ConsumeTrigger("Hit"));
        // The trigger is set again so that the reset has one to clear.
        animator.SetTrigger("Hit");
        animator.ResetToDefaults();

        Assert.False(animator.GetBool("IsMoving"));
        Assert.Equal(0, animator.GetInteger("Pose"));
        Assert.False(animator.IsTriggerSet("Hit"));
    }

    [Fact]
    public void The_main_camera_is_the_one_tagged_so_whatever_the_order()
    {
        var (world, _, scene) = TestWorld.WithScene();
        // The untagged camera is created first, so picking the first camera found would fail the
        // test.
        scene.Create("Effects Camera").AddComponent<Camera>();
        var main = scene.Create("Main");
        main.Tag = Camera.MainCameraTag;
        var camera = main.AddComponent<Camera>();

        Assert.Same(camera, world.Rendering.MainCamera);
    }

    [Fact]
    public void Texture_pixels_count_rows_from_the_bottom_and_refuse_points_outside()
    {
        var texture = new Texture(4, 2, "Strip");
        texture.SetPixel(3, 1, Color.Red);
        texture.Apply();

        // Pixels hold four bytes each, row after row. Column 3 of row 1 in a texture 4 wide is
        // pixel 7, so its red byte is at 28.
        Assert.Equal(255, texture.Pixels[(1 * 4 + 3) * 4]);
        Assert.Equal(1, texture.Version);
        // Valid columns run from 0 to 3, so x = 4 is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(4, 0, Color.Red));
    }

    [Fact]
    public void A_stamp_is_copied_in_at_its_corner_and_one_that_overhangs_is_refused_whole()
    {
        var stamp = new Texture(2, 2, "Stamp");
        stamp.Fill(Color.Red);
        // One odd corner shows that the stamp is not flipped or turned when copied.
        stamp.SetPixel(1, 1, Color.Blue);
        var texture = new Texture(4, 3, "Floor");

        // The 2 x 2 stamp covers columns 2 to 3 and rows 1 to 2, so its blue corner (1, 1) lands
        // on (3, 2).
        texture.CopyFrom(stamp, 2, 1);

        Assert.Equal(Color.Red, texture.GetPixel(2, 1));
        Assert.Equal(Color.Blue, texture.GetPixel(3, 2));
        Assert.Equal(Color.Clear, texture.GetPixel(1, 1));
        Assert.Equal(Color.Clear, texture.GetPixel(2, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.CopyFrom(stamp, 3, 0));
        // Column 3 would have fitted, yet it stays clear: the bounds are checked before any pixel
        // is written.
        Assert.Equal(Color.Clear, texture.GetPixel(3, 0));
    }

    [Theory]
    [InlineData(2f, 5f, 1f, -1f, 0f, true)]    // straight down onto the ground
    [InlineData(2f, 5f, 1f, 0f, 1f, false)]    // level: never meets it
    [InlineData(2f, 5f, 1f, 1f, 0f, false)]    // up, away from it
    public void A_ray_meets_the_ground_only_when_heading_for_it(float x, float y, float z, float dy, float dz, bool hits)
    {
        var direction = Vector3.Normalize(new Vector3(0f, dy, dz));
        var ray = new Ray(new Vector3(x, y, z), direction);

        Assert.Equal(hits, ray.HitsHeight(0f, out var point));
        // The point is checked on a hit alone. From height 5 straight down, x and z stay as they
        // were and y becomes 0.
        if (hits) Assert.Equal(new Vector3(x, 0f, z), point);
    }
}
