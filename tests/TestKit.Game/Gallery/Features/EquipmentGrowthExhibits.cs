/*
 * Stages the popups that reinforce, transcend, reroll, seal and transform equipment, and two seal
 * and enchant widgets shown without a popup. The popup exhibits start from a lobby player stocked
 * by GrowingEquipment's WithPieces or WithBrand, whose level, grade and seal arguments select the
 * variant, and then open a popup for the piece that Blade or Brand finds. Where a screen must be
 * caught in mid-use, the action opens the popup, runs the game for half a second and only then
 * works its controls. The widget exhibits build their own column instead and fill it directly.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Equipment;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.TestKit.GrowingEquipment;

namespace Verdanel.TestKit;

/// <summary>The popups that grow a piece of equipment, and the seal widgets.</summary>
sealed class EquipmentGrowthExhibits() : FeatureExhibits("equipment-growth")
{
    /// <summary>
    /// The body is evaluated on each read, so callers get freshly made exhibits and none is shared
    /// between two readings. The with expressions copy what Show returns and change just the
    /// running time; an exhibit without one keeps Show's own time.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "EquipmentReinforcePopup",
                () => TestGame.InLobby(WithPieces),
                game =>
                {
                    // The popup must be open and have run for a moment before the taps below,
                    // because they look for buttons and list items that belong to it.
                    Open("EquipmentReinforcePopup", "{Equipment_WindowTitle_Reinforce}", Blade());
                    game.RunSeconds(0.5);
                    // Tap returns something that can be tapped again, so this presses the same
                    // plus button twice and adds two books, not one book of each of two kinds.
                    game.Tap("ExpBookListItem/PlusButton").Tap("ExpBookListItem/PlusButton");
                    // Two pieces chosen to feed it, which show their rim and tick.
                    var pieces = EquipmentReinforcePopup.Open!.Node.GetAllBelow<EquipmentIconListItem>().ToList();
                    // Indices count from zero, so these are the third and fifth icons, and the
                    // popup must list at least five or the indexer throws. Leaving a gap between
                    // them also shows an unchosen piece beside chosen ones. ToList fixes the items
                    // before the first tap, so the second index can't shift if that tap changes
                    // the list.
                    game.Tap(pieces[2].EquipmentIcon.Node).Tap(pieces[4].EquipmentIcon.Node);
                }
            ) with
            {
                Seconds = 2,
            },
            Show(
                "EquipmentReinforcePopup-max-level",
                () => TestGame.InLobby(player => WithPieces(player, level: 10)),
                _ => Open("EquipmentReinforcePopup", "{Equipment_WindowTitle_Reinforce}", Blade())
            ) with
            {
                Seconds = 2,
            },
            Show(
                "EquipmentInstantReinforceConfirmPopup",
                () => TestGame.InLobby(WithPieces),
                _ =>
                    Dialogs.CreatePopup(
                        "EquipmentInstantReinforceConfirmPopup",
                        "{EquipmentInstantReinforce_ConfirmTitle}",
                        [Blade()]
                    )
            ),
            Show(
                "EquipmentInstantReinforceResultPopup",
                // The blade has just come up to level 6.
                () => TestGame.InLobby(player => WithPieces(player, 6)),
                _ =>
                    Dialogs.CreatePopup(
                        "EquipmentInstantReinforceResultPopup",
                        "{EquipmentInstantReinforce_SucceededTitle}",
                        [Blade()],
                        new(MyEnum.POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                    )
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentTranscendencePopup",
                () => TestGame.InLobby(WithPieces),
                game =>
                {
                    // Opens the popup for the blade at WithPieces' default grade; the exhibit for
                    // the highest grade passes 5 instead and selects nothing.
                    Open("EquipmentTranscendencePopup", "{Equipment_WindowTitle_Transcendence}", Blade());
                    game.RunSeconds(0.5);
                    var popup = Popup<EquipmentTranscendencePopup>();
                    // Needs at least one candidate, so WithPieces has to leave the player a piece
                    // that can be used on the blade; with an empty list the index throws and the
                    // exhibit fails.
                    popup.SelectEquipment(popup.Candidates[0]);
                }
            ) with
            {
                Seconds = 2,
            },
            Show(
                "EquipmentTranscendencePopup-highest",
                () => TestGame.InLobby(player => WithPieces(player, grade: 5)),
                _ => Open("EquipmentTranscendencePopup", "{Equipment_WindowTitle_Transcendence}", Blade())
            ) with
            {
                Seconds = 2,
            },
            Show(
                "EquipmentOptionPopup",
                () => TestGame.InLobby(WithPieces),
                _ => Open("EquipmentOptionPopup", "{Equipment_WindowTitle_Option}", Blade())
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentOptionPopup-values",
                () => TestGame.InLobby(WithPieces),
                game =>
                {
                    Open("EquipmentOptionPopup", "{Equipment_WindowTitle_Option}", Blade());
                    game.RunSeconds(0.5);
                    // Tab 1 is the second, counted from zero. The half second before it gives the
                    // popup time to build the tab list that is used here.
                    Popup<EquipmentOptionPopup>().TabList.SelectTabButtonWithClickEvent(1);
                }
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentOptionValueChangeConfirmPopup",
                () => TestGame.InLobby(WithPieces),
                _ =>
                    Dialogs.CreatePopup(
                        "EquipmentOptionValueChangeConfirmPopup",
                        "{EquipmentOptionValueChangeConfirmPopupTitle}",
                        [Blade(), null]
                    )
            ) with
            {
                Seconds = 1.5,
            },
            Show("EquipmentManageSealPopup", () => TestGame.InLobby(WithPieces), _ => OpenSeals()) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentManageSealPopup-refine",
                () => TestGame.InLobby(player => WithPieces(player, withSeal: true)),
                _ => OpenSeals()
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentManageSealPopup-jackpot",
                () => TestGame.InLobby(player => WithPieces(player, withSeal: true)),
                game =>
                {
                    // The steps that follow stand in for a server reply, so they touch both the
                    // popup's widgets and the account's data, in the order given below.
                    OpenSeals();
                    game.RunSeconds(0.5);
                    // As a jackpot's reply leaves it: the slot's seal at its maximum, the slot showing the change
                    // and the list judged anew, so that no seal can refine it further.
                    var popup = Popup<EquipmentManageSealPopup>();
                    var slot = popup.SlotItems[0];
                    // Looked up by its Slot value, not by its place in the array, so that it
                    // belongs to SlotItems[0]. First throws when no seal sits in slot 0, which is
                    // why this game is built with withSeal: true.
                    var seal = Blade()["Seals"].Childs.First(seal => seal["Slot"].AsInt == 0);
                    // Writing the seal out and parsing it back gives an independent copy. The slot
                    // can then be handed the raised value while the blade's own seal still holds
                    // the old one; changing the seal directly would lose that difference before
                    // OnChanged runs.
                    var raised = JSONNode.Parse(seal.ToString());
                    raised["Value"] = 0.1;
                    slot.OnChanged(true, raised);
                    // Now the stored seal catches up with the copy. The two values must agree, or
                    // the slot would show one number and the account hold another.
                    seal["Value"] = 0.1;
                    // Comes last because selecting the slot is what makes the popup judge the
                    // seals again; done before the line above, it would still see the old value.
                    popup.TrySelectSlot(slot);
                }
            ) with
            {
                Seconds = 0.6,
            },
            Show(
                "EquipmentTransformPopup",
                () => TestGame.InLobby(WithBrand),
                game =>
                {
                    Open("EquipmentTransformPopup", "{EquipmentTransform}", Brand());
                    game.RunSeconds(0.5);
                    // Acts on the popup opened above, so it has to come after the wait.
                    Popup<EquipmentTransformPopup>().Choose(1);
                }
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "EquipmentTransformConfirmPopup",
                () => TestGame.InLobby(WithBrand),
                _ =>
                    Dialogs.CreatePopup(
                        "EquipmentTransformConfirmPopup",
                        "{EquipmentTransform_ConfirmTitle}",
                        [Brand(), "EmberMail"]
                    )
            ),
            Show(
                "EquipmentSealCollectionPanel",
                () => TestGame.InLobby(),
                game => RuneExhibits.CollectionPage(game, "EquipmentSeal", 0)
            ) with
            {
                Seconds = 1,
            },
            Show("EquipmentSealSlotItem", SealSlots),
            Show("EquipmentEnchantAttribute", EnchantAttributes),
        ];

    /// <summary>
    /// Unlike Open below, this passes the piece's Id and not the piece itself, and builds the title
    /// from a translated format with the translated name put into it. The popup therefore has to
    /// find the piece in the account by that Id.
    /// </summary>
    static void OpenSeals()
    {
        var blade = Blade();
        Dialogs.CreatePopup(
            "EquipmentManageSealPopup",
            Client.Helpers.Util.FormatTranslationString(
                "EquipmentManageSealPopup_Title",
                CustomText.translateText(blade["EquipmentStatInfo"]["Name"].Value)
            ),
            [blade["Id"].Value]
        );
    }

    // A plain line of a stat, a gauge on its way from 2 points to 6 of 10, and a full one.
    static void EnchantAttributes(TestEngine game)
    {
        var column = Place(
            Column(Space.Small, Divider("{EquipmentEnchant_Attribute}"))
                .Pad(Space.Large)
                .Skinned(Skin.Panel)
                .At(Anchor.Center)
        );
        // Makes a widget, attaches it to the column and only then hands back its component, so
        // each Init call below works on a widget that is already in the tree. Rows appear in the
        // order of the calls.
        EquipmentEnchantAttribute Add() =>
            column.AddChild(Make<EquipmentEnchantAttribute>()).Require<EquipmentEnchantAttribute>();
        Add().Init("{AtkName}", "+12", () => { });
        var moving = Add();
        // Sets the maximum of 10 and the starting 2. SetPoint then gives 6 as the target, so the
        // animation started next has a rise of 4 to play; without a different start there would be
        // nothing to move.
        moving.InitNotEnough(10, 2);
        moving.SetPoint(6);
        moving.PlayAddOrDelPoint();
        moving.ShowEffectAdd();
        // The points exceed the maximum, 12 against 10, which covers the overflowing case as well
        // as a full gauge.
        Add().InitNotEnough(10, 12);
        // Lets the animation begin, so that the picture doesn't catch the gauge still at its
        // start.
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Shows one slot of each colour, with both an empty and a filled state among them.
    /// </summary>
    static void SealSlots(TestEngine game)
    {
        var column = Place(Column(Space.Small).Pad(Space.Large).Skinned(Skin.Panel).Width(360).At(Anchor.Center));
        string[] colours = ["White", "Green", "Red"];
        // Index pairs each colour with its position: White is slot 0, Green slot 1 and Red slot 2.
        // The position is also the slot number given to Init.
        foreach (var (slot, colour) in colours.Index())
        {
            var item = column.AddChild(Make<EquipmentSealSlotItem>()).Require<EquipmentSealSlotItem>();
            // Just slot 1 gets a seal, whose own Slot field is 1 to match; slots 0 and 2 get null
            // and show as empty. The text leaves its keys and the word Oak unquoted, which this
            // parser has to accept though strict JSON would not.
            item.Init(slot, colour, slot == 1 ? JSONNode.Parse("{ Slot: 1, Type: Oak, Value: 0.04 }") : null);
        }
    }

    /// <summary>
    /// The title key stays in its braces for the popup to translate, while the piece's name is
    /// translated here, giving a text such as "{Equipment_WindowTitle_Option} - name". The piece
    /// itself is the popup's single argument.
    /// </summary>
    static void Open(string popup, string title, JSONNode piece) =>
        Dialogs.CreatePopup(
            popup,
            $"{title} - {CustomText.translateText(piece["EquipmentStatInfo"]["Name"].Value)}",
            [piece]
        );
}
