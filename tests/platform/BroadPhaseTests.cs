/*
 * Builds each layout as trigger boxes on kinematic bodies, steps the engine and compares the pairs
 * it reported with those from EveryPair. PairLog gathers the reports in one static set, adding on
 * enter and removing on exit, so the set holds what touches at that moment. The comparison runs
 * three times on the same scene: at rest, after all boxes have moved, and after one has grown, so
 * outdated cached boxes or missed exits show up as a difference.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests;

/// <summary>
/// The step finds touching pairs through a sweep along x with cached boxes; it must find exactly the pairs that
/// testing every pair finds, also after everything has moved.
/// </summary>
public class BroadPhaseTests
{
    /// <summary>
    /// At is a local position and Yaw a turn about y in degrees. A Child piece hangs under the
    /// turned and scaled parent, so its place in the world differs from At.
    /// </summary>
    private readonly record struct Piece(Vector3 At, Vector3 Size, float Yaw = 0, bool Child = false);

    public static TheoryData<string> Layouts => ["touching row", "plank over a row", "jittered grid", "right to left", "children of a turned parent"];

    /// <summary>
    /// Gives the pieces of a named layout. In the jittered grid, i = 30 falls in column 6 (30 % 8),
    /// layer 0 (30 / 8 % 3) and depth 1 (30 / 24), before the random shift.
    /// </summary>
    private static List<Piece> Layout(string name)
    {
        // The fixed seed gives the same layout on each run, so a failure can be repeated.
        var random = new Random(11);
        // Gives a random value from -range up to range.
        float R(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        return name switch
        {
            // Shared faces count as touching.
            "touching row" => Enumerable.Range(0, 12).Select(i => new Piece(new Vector3(i, 0, 0), Vector3.One)).ToList(),
            // One box far wider than the rest reaches pairs whose left edges lie far apart.
            "plank over a row" => [new Piece(new Vector3(0, 0.5f, 0), new Vector3(30, 0.3f, 1)), .. Enumerable.Range(0, 15).Select(i => new Piece(new Vector3(i * 2f - 14, 0, R(0.5f)), new Vector3(0.8f)))],
            "jittered grid" => Enumerable.Range(0, 60).Select(i => new Piece(new Vector3(i % 8 * 0.9f + R(0.3f), i / 8 % 3 * 0.9f, i / 24 * 0.9f + R(0.3f)), new Vector3(0.5f + R(0.3f) + 0.3f, 0.8f, 0.6f), R(60))).ToList(),
            "right to left" => Enumerable.Range(0, 20).Select(i => new Piece(new Vector3(10 - i * 0.7f, R(0.4f), R(0.4f)), new Vector3(1f, 0.6f, 0.6f), R(30))).ToList(),
            "children of a turned parent" => Enumerable.Range(0, 16).Select(i => new Piece(new Vector3(i % 4 * 0.8f, 0, i / 4 * 0.8f), new Vector3(0.7f), R(45), Child: true)).ToList(),
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>Keeps the set of pairs touching now, from the enter and exit reports.</summary>
    private sealed class PairLog : Component
    {
        public static readonly HashSet<(string, string)> Touching = new();

        /// <summary>
        /// Puts the two names in ordinal order, so that a pair is one entry whichever box reports
        /// it: Box02 with Box01 becomes (Box01, Box02). EveryPair orders its names the same way, or
        /// the two sets could not be compared.
        /// </summary>
        private static (string, string) Pair(string a, string b) => string.CompareOrdinal(a, b) < 0 ? (a, b) : (b, a);

        protected internal override void OnTriggerEnter(Collider other) => Touching.Add(Pair(Name, other.Name));

        protected internal override void OnTriggerExit(Collider other) => Touching.Remove(Pair(Name, other.Name));
    }

    /// <summary>Every pair tested, with each box worked out afresh from its transform (no cached shape).</summary>
    private static HashSet<(string, string)> EveryPair(List<BoxCollider> boxes)
    {
        // The box takes half extents, hence the 0.5: a size of 0.7 under a scale of 1.2 gives
        // 0.42.
        var world = boxes.Select(static c => new OrientedBox(c.Transform.TransformPoint(c.Center), c.Transform.Rotation, c.Size * c.Transform.LossyScale * 0.5f)).ToList();
        var pairs = new HashSet<(string, string)>();
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                // The pair must pass both tests: the axis-aligned bounds, then the exact test of
                // the turned boxes, since bounds of turned boxes can meet where the boxes do not.
                if (world[i].ToBounds().Intersects(world[j].ToBounds()) && world[i].Overlaps(world[j]))
                {
                    pairs.Add(string.CompareOrdinal(boxes[i].Name, boxes[j].Name) < 0 ? (boxes[i].Name, boxes[j].Name) : (boxes[j].Name, boxes[i].Name));
                }
            }
        }
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void SweepFindsTheSamePairsAsTestingEveryPair(string layout)
    {
        var boxes = new List<BoxCollider>();
        Transform? parent = null;
        // The set is static and outlives a single case, so the test keeps it locked from the
        // clearing to the last comparison.
        lock (PairLog.Touching)
        {
            PairLog.Touching.Clear();
            using var host = SceneHost.With(() =>
            {
                parent = new GameObject("Parent").Transform;
                parent.Position = new Vector3(1, 0, -2);
                parent.EulerAngles = new Vector3(0, 35, 0);
                parent.LocalScale = new Vector3(1.2f, 1, 0.9f);
                var pieces = Layout(layout);
                for (var i = 0; i < pieces.Count; i++)
                {
                    var p = pieces[i];
                    var go = new GameObject($"Box{i:D2}");
                    if (p.Child)
                    {
                        // With false the local values are kept, so the parent's turn, scale and
                        // position carry through to the box.
                        go.Transform.SetParent(parent, false);
                    }
                    go.Transform.LocalPosition = p.At;
                    go.Transform.LocalEulerAngles = new Vector3(0, p.Yaw, 0);
                    var c = go.AddComponent<BoxCollider>();
                    c.Size = p.Size;
                    c.IsTrigger = true;
                    go.AddComponent<Rigidbody>().IsKinematic = true;
                    go.AddComponent<PairLog>();
                    boxes.Add(c);
                }
            });
            host.Step(2);
            var expected = EveryPair(boxes);
            // Without this, a layout where nothing touches would pass by comparing two empty sets.
            Assert.NotEmpty(expected);
            Assert.Equal(expected.Order(), PairLog.Touching.Order());

            // Everything moves: mirrored along x (the sweep order turns round) and the parent turned.
            foreach (var c in boxes.Where(c => c.Transform.Parent == null))
            {
                // In the touching row, x = 11 goes to -8.8 and the spacing shrinks from 1 to 0.8,
                // so neighbours of width 1 now overlap instead of sharing a face.
                var at = c.Transform.LocalPosition;
                c.Transform.LocalPosition = new Vector3(-at.X * 0.8f, at.Y, at.Z);
            }
            // Children are not moved by the loop above; turning their parent moves them without a
            // change to their own local values.
            parent!.EulerAngles = new Vector3(0, -20, 0);
            host.Step(2);
            Assert.Equal(EveryPair(boxes).Order(), PairLog.Touching.Order());

            // A box that stays put grows over its neighbours.
            var before = PairLog.Touching.Count;
            // Only the size changes and the transform stays as it was, so a cached box renewed on
            // movement alone would miss the new pairs.
            boxes[3].Size *= 3f;
            host.Step(2);
            Assert.Equal(EveryPair(boxes).Order(), PairLog.Touching.Order());
            Assert.True(PairLog.Touching.Count > before);
        }
    }
}
