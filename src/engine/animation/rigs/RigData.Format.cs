/*
 * Stores a rig as one run of binary values and reads it back. Read and Write must keep the same
 * order and types, since no field names are stored and a field changed on one side shifts what
 * follows. The atlas goes first because skins store only picture names, which Read looks up in it.
 * Arrays are stored as a count followed by that many items.
 */
namespace Veldrin.Engine;

// The stored form: the figure's own atlas, then its members in the order of their declaration.
public sealed partial class RigData : IAsset<RigData>
{
    public static RigData Decode(AssetSource source) => Read(source.OpenReader());

    public static RigData Read(BinaryReader reader)
    {
        var atlas = Atlas.Read(reader);
        // An initializer runs in written order, so the order of these lines is the stored order.
        return new RigData
        {
            Name = Text(),
            Joints = Many(() => new RigJoint(Text(), Index(), Vector(), Number(), Number())),
            Slots = Many(() => new RigSlot(Text(), Index())),
            Skins = Many(() => new RigSkin(Text(), Many(() => atlas.Find(Text())))),
            Clips = Many(() => new RigClip(Text(), Number(), Many(Curve), Many(() => new RigEvent(Text(), Number())))),
            Bounds = new Rect(Vector(), Vector()),
        };

        string Text() => reader.ReadString();
        int Index() => reader.ReadInt32();
        float Number() => reader.ReadSingle();
        Vector2 Vector() => new(Number(), Number());
        // The channel is stored as its number, so reordering RigChannel would give stored curves
        // another meaning.
        RigCurve Curve() => new(Index(), (RigChannel)reader.ReadByte(), Many(Number));
        // The spread reads the items at once; left lazy, they would be read only after later
        // fields.
        T[] Many<T>(Func<T> read) => [.. Enumerable.Range(0, Index()).Select(_ => read())];
    }

    public void Write(BinaryWriter writer)
    {
        // Empty slots drop out here, and a sprite that several skins share goes in once.
        new Atlas(Skins.SelectMany(skin => skin.Pictures).OfType<Sprite>().Distinct()).Write(writer);
        writer.Write(Name);
        foreach (var joint in Counted(Joints))
        {
            writer.Write(joint.Name);
            writer.Write(joint.Parent);
            Put(joint.Position.X, joint.Position.Y, joint.Turn, joint.Alpha);
        }
        foreach (var slot in Counted(Slots))
        {
            writer.Write(slot.Name);
            writer.Write(slot.Bone);
        }
        foreach (var skin in Counted(Skins))
        {
            writer.Write(skin.Name);
            foreach (var picture in Counted(skin.Pictures))
                writer.Write(picture?.Name ?? "");
        }
        foreach (var clip in Counted(Clips))
            PutClip(clip);
        Put(Bounds.Min.X, Bounds.Min.Y, Bounds.Width, Bounds.Height);

        void PutClip(RigClip clip)
        {
            writer.Write(clip.Name);
            writer.Write(clip.Length);
            foreach (var curve in Counted(clip.Curves))
            {
                writer.Write(curve.Bone);
                writer.Write((byte)curve.Channel);
                Put(Counted(curve.Samples));
            }
            foreach (var (name, time) in Counted(clip.Events))
            {
                writer.Write(name);
                writer.Write(time);
            }
        }

        void Put(params ReadOnlySpan<float> numbers)
        {
            foreach (var number in numbers)
                writer.Write(number);
        }

        // Writes the count before the caller's loop begins: three slots give 3, then three pairs
        // of name and bone.
        T[] Counted<T>(T[] items)
        {
            writer.Write(items.Length);
            return items;
        }
    }
}
