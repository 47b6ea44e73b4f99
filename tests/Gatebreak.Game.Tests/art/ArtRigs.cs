/*
 * Gathers the rigs that checks such as those in `RigDrawingTests` run over, paired with a name
 * that a failure message can show. `All` is lazy, so a rig is asked for when the loop reaches it,
 * and a new kind of look is covered once it is yielded there. `Attachments` then takes one rig and
 * lists the shapes its skins supply.
 */
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Effects;
using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Art.Units.Rigs;
using Gatebreak.Game.Data;
using Gatebreak.Game.Tests.Data.Shipped;

namespace Gatebreak.Game.Tests.Art;

/// <summary>Every rig the battle shows, by a readable name, for checks that hold for all of them.</summary>
public static class ArtRigs
{
    public static IEnumerable<(string name, SkeletonData rig)> All()
    {
        foreach (Table_BARRACKS row in ShippedTables.Rows<Table_BARRACKS>()) yield return ("unit " + row.index, UnitRigs.For(row));
        foreach (string name in ProjectileLooks.names) yield return (name, ProjectileLooks.For(name));
        yield return ("gate", FieldLooks.Gate());
        yield return ("ally dress", FieldLooks.GateOverlay(true));
        yield return ("enemy dress", FieldLooks.GateOverlay(false));
        yield return ("goblin", FieldLooks.Goblin());
        for (int mark = 0; mark < 4; mark++) yield return ("mark " + mark, FieldLooks.StatusMark(mark));
        yield return ("heal", FieldLooks.HealEffect());
        yield return ("transcendence", FieldLooks.Transcendence());
        yield return ("hp bar", FieldLooks.HpBar());
    }

    /// <summary>
    /// Pairs each skin with each slot but looks up the slot's setup attachment name, so a shape
    /// stored under another name is not listed.
    /// </summary>
    public static IEnumerable<Attachment> Attachments(SkeletonData rig) =>
        rig.skins.SelectMany(skin => rig.slots.SelectMany(slot => AttachmentsOf(skin, slot)));

    private static IEnumerable<Attachment> AttachmentsOf(Skin skin, SlotData slot)
    {
        Attachment? a = slot.attachmentName == null ? null : skin.Get(slot.index, slot.attachmentName);
        if (a != null) yield return a;
    }
}
