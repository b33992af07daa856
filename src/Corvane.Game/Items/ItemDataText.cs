/*
 * Fills an item's record from text. LoadItem blanks the record, finds the picture and hands the
 * text to LoadData, which sorts each line by how it starts: plain fields and flags go through
 * SetParm, while effects are parsed and added to the item's list. LoadData blanks nothing itself,
 * so called alone it keeps the fields that the text leaves out and adds to the effects already
 * there.
 */
using System.Globalization;

namespace Corvane.Game.Items;

/// <summary>For designers: fills an item's record from its short text form, one instruction to a line.</summary>
public static class ItemDataText
{
    private const string DescriptionPrefix = "description:";

    /// <param name="name">The text's own name, which also finds the item's picture.</param>
    public static void LoadItem(this ItemData item, string name, string dataText)
    {
        item.Name = item.Rarity = item.FlavorText = item.DescriptionText = "";
        item.IsConsumable = item.IsDecoration = item.IsBasic = item.Locked = false;
        (item.ID, item.Cost, item.PriorityInCompendium, item.itemEffects) = (name, 0, 1000, []);
        item.Sprite = Content.Has($"Items/Image/{name}.svg") ? Content.Load<Sprite>($"Items/Image/{name}") : null;
        item.LoadData(dataText);
    }

    public static void LoadData(this ItemData item, string dataText)
    {
        foreach (var line in dataText.Split('\n'))
        {
            // Tested first, since a description may hold colons and the split below would keep
            // only the part before the next one.
            if (line.StartsWith(DescriptionPrefix, StringComparison.Ordinal))
            {
                // The form ends a description with a full stop and a carriage return, and keeps neither.
                item.SetParm("description", line[DescriptionPrefix.Length..].Replace("\\n", "\n")[..^2]);
            }
            else if (Array.Find(["consumable", "decoration", "basic"], flag => line.StartsWith(flag, StringComparison.Ordinal)) is { } flag)
            {
                // Only the line's start is compared, so a trailing carriage return does not
                // matter.
                item.SetParm(flag, "");
            }
            else if (line.Split(':') is [var key, var value, ..] && !ItemAux.IsEffectPrefix(key))
            {
                item.SetParm(key, value);
            }
            else if (ItemAux.TryParse(line) is { } effect)
            {
                item.itemEffects.Add(effect);
            }
        }
    }

    public static void SetParm(this ItemData item, string type, string value)
    {
        // A key with no case here changes nothing.
        switch (type)
        {
            case "name": item.Name = value.Trim(); break;
            case "rarity": item.Rarity = value.Trim(); break;
            // A carriage return left on the value passes, as int.Parse allows white space at the
            // ends; anything but a whole number throws and ends the load partway.
            case "cost": item.Cost = int.Parse(value, CultureInfo.InvariantCulture); break;
            case "flavor": item.FlavorText = value.Trim(); break;
            case "description": item.DescriptionText = value.Trim(); break;
            case "compendiumPriority": item.PriorityInCompendium = int.Parse(value, CultureInfo.InvariantCulture); break;
            case "locked": item.Locked = bool.Parse(value); break;
            case "consumable": item.IsConsumable = true; break;
            case "basic": item.IsBasic = true; break;
            case "decoration": item.IsDecoration = true; break;
        }
    }
}
