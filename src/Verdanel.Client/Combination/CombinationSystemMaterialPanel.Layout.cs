/*
 * Builds the material screen and defines the slot it repeats. Layout makes the five MaterialInfo
 * components hidden and stores them in MaterialInfos, where the panel's other methods reach them
 * by index. A slot holds both its visible parts and its state: the material it asks for and the
 * things chosen for it. InitUI resets the slots and then shows those the recipe uses.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Combination;

partial class CombinationSystemMaterialPanel
{
    /// <summary>One material's slot: its picture or icon, its name, the count that fits, and the marks of a ready slot.</summary>
    public sealed class MaterialInfo : Component
    {
        public AtlasRawImage AnyImage = null!;
        public IconFrame AnyFrame = null!;
        public ExtendButton AnyImageButton = null!;
        public PropertyIcon PropertyIcon_ = null!;
        public CustomText CountText = null!;
        public PropertyNameLayout Name = null!;
        public Node Ready = null!;
        public Node Ready2 = null!;
        /// <summary>
        /// The things chosen for this slot, as objects with Type, Id and Count. Combinate sends
        /// them, and the other slots treat their ids as taken.
        /// </summary>
        public List<JSONNode> SelectedPropertyInfos = [];
        public JSONNode PropertyForCombination = new JSONClass();
        public ExtendButton ShortcutButton = null!;
        /// <summary>
        /// The slot's index in MaterialInfos, set by OnEnabled and used for the guide tag of an
        /// icon made later.
        /// </summary>
        public int UsingSlot;

        /// <summary>Empty and hidden, as before a recipe is shown.</summary>
        public void Reset()
        {
            PropertyIcon_.SetEmpty();
            PropertyIcon_.Node.IsActive = false;
            Name.SetEmpty();
            // Besides clearing the display this frees the ids, so a slot left unused by the next
            // recipe neither blocks things nor sends them.
            SelectedPropertyInfos = [];
            ShortcutButton.Node.IsActive = false;
            Node.IsActive = false;
        }

        protected override Node Layout() =>
            Column(
                    Space.Tiny,
                    Stack(
                            // A picture of the material stands on the rarity's frame, as every icon does.
                            IconFrame.Plate(out AnyFrame).Hidden(),
                            AtlasIcon(IconSize.Medium.X * 0.76f, TextureAtlasManager.KIND.ETC)
                                .As(out AnyImage)
                                .AsButton()
                                .Wire(out AnyImageButton)
                                .Hidden(),
                            Make(out PropertyIcon_),
                            Icon(Symbol.Check, 30).As(out Ready).At(Anchor.TopRight, -6).Untouchable().Hidden()
                        )
                        .Size(IconSize.Medium),
                    Strong(out CountText).Centered(),
                    Make(out Name).Size(162, 40),
                    Glow(0).As(out Ready2).Untouchable().Hidden(),
                    PlainButton(out ShortcutButton, "{CombinationSystem_Shortcut}").Width(140).Hidden()
                )
                .Width(172)
                .Pad(Space.Small)
                .Skinned(Skin.Band);
    }

    protected override Node Layout()
    {
        // The index decides the place: 0 to 2 stand in the upper row, 3 and 4 in the lower.
        // SlotLayout relies on that, and the two rows below name the five indices outright, so a
        // change of Slots must be made in all three places.
        var slots = new Node[Slots];
        MaterialInfos = new MaterialInfo[Slots];
        for (var i = 0; i < Slots; i++)
            slots[i] = Make(out MaterialInfos[i]).Named($"MaterialInfo{i}").Hidden();
        return Page(
            Scenery(Painting.Armory),
            TitleBar(BookScreens.BackButtonRoom(), Title("{CombinationSystemMaterial_Title}")),
            OrnatePanel(
                    Column(
                        Space.Large,
                        Make(out SelectedPropertyIconAndName_).Align(Anchor.Center),
                        Caption("{CombinationSystemMaterial_Needs}").Centered(),
                        Row(Space.Medium, slots[0], slots[1], slots[2]).Align(Anchor.Top),
                        Row(Space.Medium, slots[3], slots[4]).Align(Anchor.Top),
                        Make(new CostButton { Caption = "{CombinationSystem_Combine}" })
                            .As(out CostButton_)
                            .Align(Anchor.Center)
                    )
                )
                .Width(600)
                .AlignSelf(Anchor.Center)
        );
    }
}
