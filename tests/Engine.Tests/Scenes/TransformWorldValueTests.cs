/*
 * Compares the world values of Transform with a second derivation written out in AssertDerived.
 * Build turns a list of locals into a parent chain, root first, and the tests then read, change or
 * extend that chain in different orders. AssertDerived recomputes one link from the locals of its
 * ancestors and itself, and checks matrix, position, rotation, scale, angles and point conversions
 * against it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>
/// World values must come out float for float as the plain derivation gives them: the local matrix
/// (scale, then rotation, then translation) times the parent's world matrix, the world rotation as the
/// normalised product down the chain, the world scale as the product of the local scales. Signs of zero
/// count, since headings go through Atan2. Every chain is read in several orders and changed after it was
/// read, so no cached value may drift from the derivation.
/// </summary>
public sealed class TransformWorldValueTests : IDisposable
{
    /// <summary>
    /// Must stay above Chains: static initialisers run in textual order, and Chains would otherwise
    /// read this as 0.
    /// </summary>
    private static readonly float Angle = 33.3f * MathF.PI / 180f;

    /// <summary>
    /// Each array lists its links from the root down. The cases aim at places where an equivalent
    /// formula gives different bits: signed zeros, mirrored axes, rounding over several links,
    /// matrices without an inverse and rotations that are not of unit length.
    /// </summary>
    private static readonly Dictionary<string, Local[]> Chains = new()
    {
        ["a lone object"] = [new(new(3.5f, -2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle), new(2f, 2f, 1f))],
        ["negative zeros everywhere"] =
        [
            new(new(-0f, -0f, -0f), new Quaternion(-0f, -0f, -0f, 1f), new(-0f, 1f, -0f)),
            new(new(-0f, 5f, -0f), new Quaternion(-0f, -0f, 1f, -0f), Vector3.One),
            new(Vector3.Zero, Quaternion.Identity, Vector3.One),
        ],
        ["half turns and mirrored scales"] =
        [
            new(new(100f, 50f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), new(-1f, 1f, 1f)),
            new(new(10f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f), new(1f, -2f, 1f)),
            new(Vector3.Zero, Quaternion.Identity, Vector3.One),
        ],
        ["a deep chain of odd angles"] =
        [
            new(new(-498f, 1079f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle), new(0.75f, 0.75f, 1f)),
            new(new(41.5f, -41.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 359.9f * MathF.PI / 180f), new(1.3f, 0.7f, 1f)),
            new(new(0.1f, 0.2f, 0.3f), Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 1.1f), new(1f, 1f, 3f)),
            new(new(-7f, 0f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Angle), new(-0.5f, 2f, 1f)),
        ],
        ["zero scale in the middle"] =
        [
            new(new(1f, 1f, 0f), Quaternion.Identity, new(0f, 1f, 1f)),
            new(new(2f, 3f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle), Vector3.One),
        ],
        ["an unnormalised rotation"] =
        [
            new(new(4f, 4f, 0f), new Quaternion(0f, 0f, 2f, 2f), Vector3.One),
            new(new(1f, 0f, 0f), new Quaternion(0.1f, 0f, 3f, -1f), new(1f, 1f, 1f)),
        ],
    };

    private readonly HeadlessHost _host = HeadlessHost.Start();

    /// <summary>
    /// Passes the names only, because Local is private and cannot appear in the signature of a
    /// public member. Each test looks its chain up by name.
    /// </summary>
    public static TheoryData<string> ChainNames => [.. Chains.Keys];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(ChainNames))]
    public void World_values_read_from_the_leaf_up_match_the_derivation(string chain)
    {
        var transforms = Build(Chains[chain]);

        // The leaf is read first, while no world value of its ancestors has been asked for, so it
        // must work out the whole chain itself.
        for (var i = transforms.Length - 1; i >= 0; i--)
        {
            AssertDerived(transforms, i);
        }
    }

    [Theory]
    [MemberData(nameof(ChainNames))]
    public void World_values_stay_derived_after_every_link_changes(string chain)
    {
        // A copy, because the loop below overwrites entries and the arrays in Chains are shared by
        // all the tests.
        var locals = Chains[chain].ToArray();
        var transforms = Build(locals);
        // Reads each link once before any change, so that later reads would expose a value kept
        // from this pass.
        for (var i = 0; i < transforms.Length; i++)
        {
            AssertDerived(transforms, i);
        }

        for (var changed = 0; changed < locals.Length; changed++)
        {
            // Changes all three locals at once. Multiplying by -1 also flips the sign of zeros (0
            // becomes -0), and Concatenate applies the old rotation first and the extra 33.3
            // degrees after it.
            locals[changed] = new(
                locals[changed].Position * -1f,
                Quaternion.Concatenate(locals[changed].Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle)),
                locals[changed].Scale * 1.5f);
            Apply(transforms[changed], locals[changed]);
            // Checks the whole chain, not just the changed link: those below must follow the
            // change and those above must be unaffected by it.
            for (var i = transforms.Length - 1; i >= 0; i--)
            {
                AssertDerived(transforms, i);
            }
        }
    }

    [Theory]
    [MemberData(nameof(ChainNames))]
    public void A_childless_object_that_gains_a_child_keeps_deriving_both(string chain)
    {
        var transforms = Build(Chains[chain]);
        // The last link is read while it has no child, so anything it kept in that state is put to
        // the test once it gains one.
        AssertDerived(transforms, transforms.Length - 1);

        var grown = new SceneObject("grown", transforms[^1].Object).Transform;
        Apply(grown, new(new(-0f, 2.5f, -0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Angle), new(1f, -1f, 1f)));
        Transform[] longer = [.. transforms, grown];
        AssertDerived(longer, longer.Length - 1);
        // The former leaf, now a parent, must still give its own values right.
        AssertDerived(longer, longer.Length - 2);

        // Changes the root after the new link was read, so the change has to travel through the
        // old chain to an object added later.
        Apply(transforms[0], new(new(9f, -0f, 0f), Quaternion.Identity, new(-1f, -1f, 1f)));
        AssertDerived(longer, longer.Length - 1);
        AssertDerived(longer, 0);
    }

    private static Transform[] Build(Local[] locals)
    {
        var transforms = new Transform[locals.Length];
        for (var i = 0; i < locals.Length; i++)
        {
            // The previous link must already exist to serve as parent. The locals are applied
            // after parenting, so they are what the link holds whatever the constructor did.
            transforms[i] = new SceneObject("link " + i, i == 0 ? null : transforms[i - 1].Object).Transform;
            Apply(transforms[i], locals[i]);
        }

        return transforms;
    }

    private static void Apply(Transform transform, Local local)
    {
        transform.LocalPosition = local.Position;
        transform.LocalRotation = local.Rotation;
        transform.LocalScale = local.Scale;
    }

    /// <summary>Derives link <paramref name="index"/> of the chain from the locals the transforms hold, and compares bit for bit.</summary>
    private static void AssertDerived(Transform[] chain, int index)
    {
        var world = Matrix4x4.Identity;
        var rotation = Quaternion.Identity;
        var scale = Vector3.One;
        for (var i = 0; i <= index; i++)
        {
            var t = chain[i];
            var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            // The root's matrix is taken as it is, since multiplying by the identity adds zeros
            // and would turn -0 into +0. Further down, the local matrix stands on the left because
            // points are row vectors: the link's own transform applies first, then its parent's.
            world = i == 0 ? local : local * world;
            // The root's rotation is not normalised, so (0, 0, 2, 2) is expected unchanged there.
            // Each link below it normalises its product.
            rotation = i == 0 ? t.LocalRotation : Quaternion.Normalize(rotation * t.LocalRotation);
            scale = i == 0 ? t.LocalScale : scale * t.LocalScale;
        }

        var transform = chain[index];
        var point = new Vector3(-0f, 12.25f, -3f);
        AssertBits(Floats(world), Floats(transform.World));
        AssertBits(Floats(world.Translation), Floats(transform.Position));
        AssertBits([rotation.X, rotation.Y, rotation.Z, rotation.W], [transform.Rotation.X, transform.Rotation.Y, transform.Rotation.Z, transform.Rotation.W]);
        AssertBits(Floats(scale), Floats(transform.LossyScale));
        AssertBits(Floats(EulerAngles.FromRotation(rotation)), Floats(transform.EulerAngles));
        AssertBits(Floats(Vector3.Transform(point, world)), Floats(transform.TransformPoint(point)));
        // A matrix with a zero scale has no inverse; the expected result then is the point put
        // through the identity.
        var inverse = Matrix4x4.Invert(world, out var inverted) ? inverted : Matrix4x4.Identity;
        AssertBits(Floats(Vector3.Transform(point, inverse)), Floats(transform.InverseTransformPoint(point)));
    }

    private static float[] Floats(Vector3 v) => [v.X, v.Y, v.Z];

    private static float[] Floats(Matrix4x4 m) =>
        [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44];

    /// <summary>
    /// Compares bit patterns as integers, because as floats 0 and -0 are equal. Their bits give 0
    /// and -2147483648, so a wrong sign fails.
    /// </summary>
    private static void AssertBits(float[] expected, float[] actual) =>
        Assert.Equal(expected.Select(BitConverter.SingleToInt32Bits), actual.Select(BitConverter.SingleToInt32Bits));

    private readonly record struct Local(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
