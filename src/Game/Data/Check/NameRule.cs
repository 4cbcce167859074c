/*
 * Finds names in the content that lead nowhere. Check gathers all text ids, then walks every
 * record by reflection: Visit lists the fields of an object and VisitValue decides for each value
 * whether to check it, step into it or leave it, calling Visit again for nested parts. Pictures
 * and sounds are plain strings that the walk passes over, so units, obstacles and shapes get
 * checks of their own afterwards.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Hexfable.Skills;

namespace Hexfable.Data;

/// <summary>What a record names in plain text exists: texts, skill classes, pictures and sounds.</summary>
sealed class NameRule : ContentRule
{
    /// <summary>
    /// Must be filled before the walk starts, or every text id in use would be reported as missing.
    /// </summary>
    HashSet<string> texts = [];

    DataAssetLoader Loader => Content.Loader;

    protected override void Check()
    {
        texts = [.. Content.Files.Sheets.SelectMany(sheet => sheet.Rows).Select(row => row.Id.textId)];
        foreach (var entry in Content.Entries)
            Visit(entry.Record, entry.Record, prefix: "");
        foreach (var unit in Content.All<UnitMaster>())
            CheckPictures(unit);
        foreach (var mech in Content.All<MechMaster>())
            CheckPicturesAndSound(mech);
        foreach (var shape in Content.All<ShapeMaster>())
            ExpectPicture(shape, "picture", shape.picture, Loader.normaImages, "goals");
    }

    /// <summary>Looks through the fields of a record, or of a part of one, at any depth.</summary>
    void Visit(object record, object part, string prefix)
    {
        // GetFields returns public fields only, so a name held in a property is not seen. No list
        // of visited objects is kept, so a record must not lead back to itself.
        var fields = part.GetType()
            .GetFields()
            .Where(it => !it.IsStatic)
            .ToDictionary(it => it.Name, it => it.GetValue(part));
        if (fields.GetValueOrDefault("className") is string { Length: > 0 } className)
            CheckSkill(record, prefix, className, fields.GetValueOrDefault("skillData") as SkillData);
        foreach (var (name, value) in fields)
            VisitValue(record, value, prefix + name);
    }

    void VisitValue(object record, object? value, string path)
    {
        // The order matters: enums, assets and text ids may be types of this assembly too, and
        // must be caught before the last case would walk through their fields. Numbers and other
        // foreign types match no case and pass.
        switch (value)
        {
            case null or string or Enum or IAsset:
                break;
            case LocaleTextID id:
                // An id that counts as false is taken as not given and passes.
                Expect(!id || texts.Contains(id.textId), record, path, $"there is no text \"{id}\".");
                break;
            case IList items:
                for (var i = 0; i < items.Count; i++)
                    VisitValue(record, items[i], $"{path}[{i}]");
                break;
            case var part when part.GetType().Assembly == typeof(NameRule).Assembly:
                Visit(record, part, path + ".");
                break;
        }
    }

    void CheckSkill(object record, string prefix, string className, SkillData? data)
    {
        var dataClass = AssetRegistry.FindSkillDataClass(className);
        // IsInstanceOfType is false for null, so settings that are missing are reported like
        // settings of the wrong class.
        if (Expect(dataClass is not null, record, prefix + "className", $"there is no skill \"{className}\"."))
            Expect(dataClass!.IsInstanceOfType(data), record, prefix + "skillData", $"must be a {dataClass.Name}.");
    }

    void CheckPictures(UnitMaster unit)
    {
        // ExpectPicture accepts an empty name, so the two pictures that a unit cannot do without
        // are tested for emptiness separately.
        Expect(unit.picture != "", unit, "spritesA", "the character has no picture.");
        ExpectPicture(unit, "spritesA", unit.picture, Loader.unitImages, "cast");
        ExpectPicture(unit, "picture2", unit.picture2, Loader.unitImages, "cast");
        ExpectPicture(unit, "picture3", unit.picture3, Loader.unitImages, "cast");
        ExpectPicture(unit, "picture4", unit.picture4, Loader.unitImages, "cast");
        Expect(unit.blockPicture != "", unit, "blockPicture", "the character has no emblem.");
        ExpectPicture(unit, "blockPicture", unit.blockPicture, Loader.blockImages, "blocks");
    }

    void CheckPicturesAndSound(MechMaster mech)
    {
        foreach (var (index, name) in mech.pictures.Index())
        {
            // A name may stand for an animation instead of a picture, so only names that match no
            // animation are looked up among the pictures.
            if (!Loader.mechAnimes.Any(anime => anime.Name == name))
                ExpectPicture(mech, $"pictures[{index}]", name, Loader.mechImages, "obstacles");
        }
        var clip = mech.increaseClip;
        Expect(clip == "" || AudioManager.IsClipName(clip), mech, "increaseClip", $"there is no sound \"{clip}\".");
    }

    /// <summary>
    /// The search runs over the loaded pictures in among; folder only completes the message.
    /// </summary>
    void ExpectPicture(object record, string field, string? name, Picture[] among, string folder) =>
        Expect(
            string.IsNullOrEmpty(name) || among.Any(picture => picture.Name == name),
            record,
            field,
            $"there is no picture \"{name}\" in art/{folder}."
        );
}
