/*
 * Checks that FaceTextures returns the right face for a state and a build, and that its faces are
 * really different pictures. Both tests read one set made from the shipped look.
 */
using Engine;
using Game.Tests.Arena.Levels;

namespace Game.Tests.Arena.Faces;

public class FaceTexturesTests
{
    private static readonly FaceTextures Faces = new(ShippedLevels.Content.Look.Face);

    /// <summary>
    /// Attributes accept only constants, so a case gives the property's name and reflection fetches
    /// the texture. Assert.Same then demands that very object, not an equal picture.
    /// </summary>
    [Theory]
    [InlineData(FaceState.Normal, false, nameof(FaceTextures.IdleThin))]
    [InlineData(FaceState.Normal, true, nameof(FaceTextures.IdleFat))]
    [InlineData(FaceState.Eating, false, nameof(FaceTextures.Eating))]
    [InlineData(FaceState.Eating, true, nameof(FaceTextures.Eating))] // one eating face, thin or fat
    [InlineData(FaceState.Hurt, false, nameof(FaceTextures.StunnedThin))]
    [InlineData(FaceState.Hurt, true, nameof(FaceTextures.StunnedFat))]
    public void Each_state_has_its_face(FaceState state, bool isFat, string face) =>
        Assert.Same(typeof(FaceTextures).GetProperty(face)!.GetValue(Faces), Faces.Get(state, isFat));

    [Fact]
    public void The_five_faces_differ_from_one_another_and_keep_the_skin_round_the_face()
    {
        Texture[] all = [Faces.IdleThin, Faces.IdleFat, Faces.Eating, Faces.StunnedThin, Faces.StunnedFat];
        for (var i = 0; i < all.Length; i++)
        {
            // The corner pixel lies outside the drawn features and must keep the skin colour.
            Assert.Equal(ShippedLevels.Content.Look.Face.Skin, all[i].GetPixel(0, 0));
            // Stopping j below i compares each pair once: 10 pairs for five faces.
            for (var j = 0; j < i; j++)
                Assert.False(all[i].Pixels.SequenceEqual(all[j].Pixels), $"{all[i].Name} looks like {all[j].Name}");
        }
    }
}
