/// <summary>One placed map object. Its sprite, size and tint let one template serve every chapter's scenery.</summary>
public sealed record MapObjectInfo
{
    public Vector2 pos;
    public Vector2 scale = Vector2.One;

    /// <summary>Degrees.</summary>
    public float euler;

    /// <summary>The template's path below the folder of map objects.</summary>
    public string name = "";
    public TilemapManager.MapObjectType mapObjectType = TilemapManager.MapObjectType.Decoration;

    /// <summary>An asset path; empty keeps the template's sprite.</summary>
    public string sprite = "";

    /// <summary>Zero keeps the template's size.</summary>
    public Vector2 size;
    public Color tint = Color.White;

    public static MapObjectInfo Read(BinaryReader reader)
    {
        return new MapObjectInfo
        {
            name = reader.ReadString(),
            sprite = reader.ReadString(),
            mapObjectType = (TilemapManager.MapObjectType)reader.ReadByte(),
            pos = new(Number(), Number()),
            scale = new(Number(), Number()),
            size = new(Number(), Number()),
            euler = Number(),
            tint = new(Number(), Number(), Number(), Number()),
        };

        float Number() => reader.ReadSingle();
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(name);
        writer.Write(sprite);
        writer.Write((byte)mapObjectType);
        float[] numbers = [pos.X, pos.Y, scale.X, scale.Y, size.X, size.Y, euler, tint.R, tint.G, tint.B, tint.A];
        Array.ForEach(numbers, writer.Write);
    }
}
