/*
 * Checks which collider shapes touch and what their objects are told about it. Body makes an
 * object with a Listener and a collider, the test moves or turns it, and Heard steps the world and
 * returns the hooks noted since it was last asked. Each hook is noted by its own name and the
 * other object's, so a missing, repeated or wrong call shows up in the compared text.
 */
namespace Ludo.Tests;

public sealed class ContactTests : WorldTest
{
    /// <summary>
    /// The numbers fit boxes of side 1 and radii of 0.5. A box turned by 45 degrees reaches 0.707
    /// along the axis, and with 0.5 from the other that is 1.207, so 1.2 still meets. At (0.9, 0.9)
    /// the centres are 1.273 apart along the diagonal, more than 0.707 + 0.5. A sphere at (0.8,
    /// 0.8) is 0.424 from the box's edge, but at (0.8, 0.8, 0.8) it is 0.52 from the corner. The 2D
    /// shapes ignore a z of 50, and do not meet 3D ones.
    /// </summary>
    [Theory]
    [InlineData(typeof(BoxCollider), typeof(BoxCollider), 0.99, 0.99, 0.99, 0, true)]
    [InlineData(typeof(BoxCollider), typeof(BoxCollider), 0, 0, 1.01, 0, false)]
    [InlineData(typeof(BoxCollider), typeof(BoxCollider), 1.2, 0, 0, 45, true)]
    [InlineData(typeof(BoxCollider), typeof(BoxCollider), 0.9, 0.9, 0, 45, false)]
    [InlineData(typeof(BoxCollider), typeof(SphereCollider), 0.8, 0.8, 0, 0, true)]
    [InlineData(typeof(BoxCollider), typeof(SphereCollider), 0.8, 0.8, 0.8, 0, false)]
    [InlineData(typeof(SphereCollider), typeof(SphereCollider), 0.7, 0.7, 0, 0, true)]
    [InlineData(typeof(SphereCollider), typeof(SphereCollider), 0.72, 0.72, 0, 0, false)]
    [InlineData(typeof(BoxCollider2D), typeof(BoxCollider2D), 1.2, 0, 50, 45, true)]
    [InlineData(typeof(BoxCollider2D), typeof(BoxCollider2D), 0.9, 0.9, 0, 45, false)]
    [InlineData(typeof(CircleCollider2D), typeof(BoxCollider2D), 1.2, 0, 50, 45, true)]
    [InlineData(typeof(CircleCollider2D), typeof(BoxCollider2D), 1.2, 0, 0, 0, false)]
    [InlineData(typeof(CircleCollider2D), typeof(SphereCollider), 0, 0, 0, 0, false)]
    public void ShapesMeetWhereTheyOverlap(Type first, Type second, float x, float y, float z, float turn, bool meet)
    {
        var (a, b) = (Body("a", first), Body("b", second));
        (b.Transform.Position, b.Transform.EulerAngles) = (new Vector3(x, y, z), new Vector3(0, 0, turn));

        Assert.Equal(meet, Heard(a) != "");
    }

    [Theory]
    [InlineData(typeof(BoxCollider), false, "CollisionEnter", "CollisionExit")]
    [InlineData(typeof(SphereCollider), true, "TriggerEnter", "TriggerExit")]
    [InlineData(typeof(BoxCollider2D), false, "CollisionEnter2D", "CollisionExit2D")]
    [InlineData(typeof(CircleCollider2D), true, "TriggerEnter2D", "TriggerExit2D")]
    public void BothSidesHearOnceOfEachBeginningAndEnd(Type shape, bool isTrigger, string enter, string exit)
    {
        var (a, b) = (Body("a", shape), Body("b", shape));
        // One trigger of the two is enough for both sides to get the trigger hooks.
        b.GetComponent<Collider>()!.IsTrigger = isTrigger;
        // Hearing b takes five more steps after hearing a, while the two still overlap. A contact
        // reported again would add to the text and break the comparison here or in the next check.
        Assert.Equal(($"{enter} b", $"{enter} a"), (Heard(a), Heard(b)));

        b.Transform.Position = new Vector3(-3, 0, 0);
        Assert.Equal(($"{exit} b", $"{exit} a"), (Heard(a), Heard(b)));

        // Centred at -3 with a width of 6, the box covers -6 to 0 and reaches a again. The
        // negative scale mirrors it and must not turn its size negative.
        b.Transform.LocalScale = new Vector3(-6, 1, 1);
        Assert.Equal($"{enter} b", Heard(a));

        // Destroying one side has to end the contact for the other, which has not moved.
        LudoObject.Destroy(b.GameObject);
        Assert.Equal($"{exit} b", Heard(a));
    }

    private static Listener Body(string name, Type shape)
    {
        var listener = Add<Listener>(name);
        listener.GameObject.AddComponent(shape);
        return listener;
    }

    private string Heard(Listener listener)
    {
        Step(5);
        var heard = string.Join(", ", listener.Heard);
        // Cleared so that the next call returns what happened since this one.
        listener.Heard.Clear();
        return heard;
    }

    private sealed class Listener : Component, IContactListener
    {
        public List<string> Heard { get; } = [];

        public void OnCollisionEnter(Collision collision) => Note(collision.Collider);
        public void OnCollisionExit(Collision collision) => Note(collision.Collider);
        public void OnTriggerEnter(Collider other) => Note(other);
        public void OnTriggerExit(Collider other) => Note(other);
        public void OnCollisionEnter2D(Collision collision) => Note(collision.Collider);
        public void OnCollisionExit2D(Collision collision) => Note(collision.Collider);
        public void OnTriggerEnter2D(Collider other) => Note(other);
        public void OnTriggerExit2D(Collider other) => Note(other);

        /// <summary>
        /// The compiler fills in the name of the calling hook and the first two letters are cut
        /// off, so OnTriggerEnter2D from b is noted as "TriggerEnter2D b". The hooks must therefore
        /// call this directly.
        /// </summary>
        private void Note(Collider other, [System.Runtime.CompilerServices.CallerMemberName] string hook = "") =>
            Heard.Add($"{hook[2..]} {other.Name}");
    }
}
