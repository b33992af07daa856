using Newtonsoft.Json;

namespace Corvane.Game.Duels;

/// <summary>A hero as a duel party records it: who, how far levelled, wearing what, carrying which items.</summary>
public sealed class DuelHeroCard
{
    public const string BiomancerID = "biomancer";
    public const string BioMutationKey = "bioMut";
    public const string BioRegionKey = "bioRegion";

    /// <summary>The Biomancer's attributes that the two meta numbers come from and go back to.</summary>
    public const string MutationAttribute = Heroes.KrasisLooks.MutationKey;
    public const string RegionAttribute = Heroes.KrasisLooks.ZoneKey;

    /// <summary>The hero's id in the catalogue, such as "knight"; empty on an empty card.</summary>
    public string ID = "";

    /// <summary>1 to 3.</summary>
    public int Level;

    /// <summary>Tokens toward the next level.</summary>
    public int XP;

    /// <summary>The skin that the hero wore.</summary>
    public int Skin;

    /// <summary>The equipped items' catalogue ids, in slot order, empty slots left out.</summary>
    public List<string> Items = [];

    /// <summary>What one hero needs to be rebuilt beyond the rest; the Biomancer's mutation and region.</summary>
    public JObject Meta = [];

    /// <summary>The keys that a recorded card cannot do without.</summary>
    private static readonly string[] NeededKeys = ["id", "level", "xp", "items"];

    public DuelHeroCard()
    {
    }

    /// <summary>Reads a card in either of its forms; nothing, or an empty token, gives the empty card.</summary>
    /// <exception cref="FormatException">A key holds a value of the wrong type, or the card lacks one that it needs.</exception>
    public DuelHeroCard(JToken? token)
    {
        if (token is null || token.Type == JTokenType.Null || (token is JObject { Count: 0 }))
        {
            return;
        }

        if (token is not JObject record)
        {
            throw new FormatException($"A hero card is {PieceShape.Describe(token)}, not an object.");
        }

        foreach (string needed in NeededKeys)
        {
            if (DuelJson.Find(record, needed) is null)
            {
                throw new FormatException($"A hero card lacks \"{needed}\".");
            }
        }

        ID = DuelJson.Text(record, "id", "");
        Level = DuelJson.Whole(record, "level", 0);
        XP = DuelJson.Whole(record, "xp", 0);
        Skin = DuelJson.Whole(record, "skin", 0);
        Meta = DuelJson.Object(record, "meta");
        foreach (JToken item in DuelJson.List(record, "items"))
        {
            Items.Add(item is JValue { Type: JTokenType.String or JTokenType.Integer } value
                ? Convert.ToString(value.Value, System.Globalization.CultureInfo.InvariantCulture)!
                : throw new FormatException($"An item of a hero card is {PieceShape.Describe(item)}."));
        }
    }

    /// <summary>The card of a hero of the live party; a hero that is gone gives the empty card.</summary>
    public DuelHeroCard(HeroDataRework? hero)
    {
        if (!hero.Exists())
        {
            return;
        }

        ID = hero.ID;
        Level = hero.level;
        XP = hero.Tokens;
        Skin = SkinManager.Instance.Exists() ? SkinManager.GetHeroEquippedSkinIndex(hero.ID) : 0;
        foreach (ItemData item in hero.EquippedItems)
        {
            Items.Add(item.ID);
        }

        if (ID == BiomancerID)
        {
            Meta[BioMutationKey] = (int)hero.Attributes.GetAttribute(MutationAttribute).Value;
            Meta[BioRegionKey] = (int)hero.Attributes.GetAttribute(RegionAttribute).Value;
        }
    }

    public bool IsEmpty => ID.Length == 0;

    /// <summary>The short form, as the match history keeps it.</summary>
    public JObject Serialize() => new()
    {
        ["id"] = ID,
        ["level"] = Level,
        ["xp"] = XP,
        ["items"] = new JArray(Items),
        ["meta"] = Meta.DeepClone(),
        ["skin"] = Skin,
    };

    /// <summary>The members one by one, named as the service and cache name them, or as declared.</summary>
    public JObject ToFields(bool camelCase) => DuelJson.Build(writer => WriteFields(writer, camelCase));

    public void WriteFields(JsonWriter writer, bool camelCase)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(camelCase ? "id" : nameof(ID));
        writer.WriteValue(ID);
        writer.WritePropertyName(camelCase ? "level" : nameof(Level));
        writer.WriteValue((long)Level);
        writer.WritePropertyName(camelCase ? "xp" : nameof(XP));
        writer.WriteValue((long)XP);
        writer.WritePropertyName(camelCase ? "skin" : nameof(Skin));
        writer.WriteValue((long)Skin);
        writer.WritePropertyName(camelCase ? "items" : nameof(Items));
        writer.WriteStartArray();
        foreach (string item in Items)
        {
            writer.WriteValue(item);
        }

        writer.WriteEndArray();
        writer.WritePropertyName(camelCase ? "meta" : nameof(Meta));
        Meta.WriteTo(writer);
        writer.WriteEndObject();
    }

    public DuelHeroCard Copy() => new(Serialize());
}
