/*
 * Lays out the deck builder: the pool on the left, the deck on the right, and the card preview,
 * mark and dialog buttons between them. The constructor makes the DeckDisplayManager with the
 * controls it drives, and Screen then places those same controls in panels and attaches the
 * manager. The manager fills in the cards, counts and mark when it starts. The code and preset
 * dialogs are in the tree from the beginning but hidden, and the manager fills them each time it
 * opens them.
 */
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Popups;
using Quinteth.Screens.CardLists;

namespace Quinteth.Screens.DeckBuilder;

public sealed class DeckBuilderScene
{
    /// <summary>
    /// BuildDeck takes the mark from a list only when the player owns that mark's card, so after an
    /// import the old mark may still stand.
    /// </summary>
    private const string ImportHint = "Cards that you do not own are left out. Choose the mark afterwards.";

    private static readonly Rect PoolArea = Ui.Content with { Width = CardListUi.PanelWidth };
    private static readonly Rect DeckArea = PoolArea with { X = Ui.Content.Right - CardListUi.PanelWidth };
    private static readonly TextStyle Hint = Theme.Caption.Centred() with { Wraps = true };

    /// <summary>
    /// Builder is still null while this initializer runs. Save, Filter and ChooseMark are methods
    /// of this class that look Builder up when clicked; handing over Builder's own methods here
    /// would fail on the null.
    /// </summary>
    private DeckBuilderScene() => Builder = new()
    {
        deckCount = CardListUi.Count(),
        inventoryCount = CardListUi.Count(),
        menuBtn = Ui.BackButton(Save).WithTooltip("Saves the deck and goes back."),
        deckContentView = new("DeckContentView", new(12, 88, 572, 676), "The deck is empty.", spacing: 4),
        inventoryContentView = new("InventoryContentView", CardListUi.ListArea(PoolArea), CardListUi.EmptyStorage),
        deckRow = CardHeadLayout.Row(179, 40),
        filterBar = ElementBar.Filter("Filter", CardListUi.FilterArea(PoolArea), Filter),
        cardDisplay = CardDisplay.Build(new(640, 96), 320),
        errorMessage = ErrorMessageManager.Build("Deck Rules"),
        markManager = new()
        {
            headBackground = new Image(new(12, 12, 296, 52)) { CornerRadius = 8 },
            markImage = new Image(new(20, 17, 42, 42)),
            markName = Ui.Text(new(70, 12, 230, 52), "", Theme.Number.Sized(21).In(Colour.White)),
            choices = ElementBar.Marks(new(12, 74, 296, 96), ChooseMark),
        },
        deckCodes = new()
        {
            legacyDeckCodeField = Ui.Field(new(40, 128, 770, 52), "Legacy deck code"),
            kelvoDeckCodeField = Ui.Field(new(40, 228, 770, 52), "Kelvo deck code"),
            status = Ui.Text(new(40, 346, 920, 32), "", Theme.Strong.Centred()),
        },
        presetPanel = Ui.Group(Rect.Screen).Hidden(),
        deckPresetContentView = Ui.List(new(36, 88, 626, 324)),
        noPresets = Ui.Text(new(40, 88, 600, 324), "Your profile holds no deck presets.", Theme.Message.In(Theme.Mist)),
    };

    private DeckDisplayManager Builder { get; }

    public static SceneObject Build() => new DeckBuilderScene().Screen();

    private void Save() => Builder.SaveDeck().Forget();

    private void Filter(int element) => Builder.FilterInventoryCardsByElement(element);

    private void ChooseMark(int element) => Builder.markManager.SetupMarkCard(element);

    /// <summary>
    /// IsArena is read here for the titles and again in the builder's OnStart, so it must be set
    /// before the scene is built and left alone until then.
    /// </summary>
    private SceneObject Screen() => Ui.Screen(DeckDisplayManager.IsArena ? "Arena Deck" : "Deck Builder", Builder.menuBtn).With(
        Ui.Button(new(244, 22, 220, 52), "Discard Changes", Builder.DiscardChanges).WithTooltip("Goes back without saving."),
        Ui.IconButton(Ui.HeaderRight, "shop", "Bazaar", () => Builder.GoToBazaar().Forget())
            .WithTooltip("Saves the deck and opens the Bazaar."),
        CardListUi.Panel(PoolArea, DeckDisplayManager.IsArena ? "All Your Cards" : "Storage", Builder.inventoryCount)
            .With(Builder.filterBar, Builder.inventoryContentView.List),
        CardListUi.PreviewSlot(Builder.cardDisplay, "Point at a card to read it.\nClick to add or remove it."),
        MarkPanel(Builder.markManager),
        Ui.IconButton(new(640, 756, 320, 52), "scroll-unfurled", "Deck Code", Builder.GetDeckCode),
        Ui.IconButton(new(640, 820, 320, 52), "bookmarklet", "Presets", Builder.SetupDeckPresetView),
        DeckPanel(),
        CodeDialog(Builder.deckCodes),
        Builder.presetPanel.With(PresetDialog()),
        Builder.errorMessage.Node).With(Builder);

    private static Box MarkPanel(DmMarkManager mark) => Ui.Panel(new(640, 560, 320, 182))
        .With(
            mark.headBackground.WithTooltip("Your mark gives you one quantum of its element each turn."),
            mark.markImage,
            mark.markName,
            mark.choices)
        .With(mark);

    /// <summary>
    /// The copy limit comes from the constant that HasRoomFor checks, which also lets pillars
    /// through, so the caption follows a change of the number.
    /// </summary>
    private Box DeckPanel() => CardListUi.Panel(DeckArea, "Deck", Builder.deckCount).With(
        Ui.Text(
            new(20, 54, 552, 26),
            $"{DeckRules.SmallestDeck} to {DeckRules.LargestDeck} cards, "
            + $"and at most {DeckRules.MostCopies} copies of each except pillars.",
            Theme.Caption),
        Builder.deckContentView.List);

    /// <summary>
    /// Closing hides the panel around the dialog, not the dialog itself, because
    /// SetupDeckPresetView opens it by that panel.
    /// </summary>
    private Modal PresetDialog() => Ui.Dialog(
        "Presets", 680, 480, () => Builder.presetPanel.Active = false,
        Builder.deckPresetContentView,
        Builder.noPresets,
        Ui.Text(new(40, 420, 600, 40), ImportHint, Hint));

    /// <summary>
    /// The manager is attached to the dialog, so codes.Node is what GetDeckCode shows and the close
    /// action hides. Import reads the legacy field alone; a Kelvo code still works, since each edit
    /// of one field rewrites the other.
    /// </summary>
    private Modal CodeDialog(DeckCodeManager codes) => Ui.Dialog(
        "Deck Code", 1000, 470, () => codes.Node.Active = false,
        [
            .. CodeField(codes, codes.legacyDeckCodeField),
            .. CodeField(codes, codes.kelvoDeckCodeField),
            Ui.Text(new(40, 292, 920, 52), $"Copy a code to share this deck, or paste one of either kind.\n{ImportHint}", Hint),
            codes.status,
            Ui.Button(new(284, 390, 200, 54), "Paste", codes.Paste),
            Ui.Button(new(516, 390, 200, 54), "Import", Builder.ImportLegacyDeckCode, Theme.PrimaryButton),
        ]).Hidden().With(codes);

    /// <summary>
    /// Submitting either field imports, just as the Import button does. A field at y = 128 gets its
    /// heading at 94, and its Copy button starts 14 past the field's right edge.
    /// </summary>
    private SceneObject[] CodeField(DeckCodeManager codes, InputField field)
    {
        (field.MaxLength, field.Submitted) = (DeckText.LongestCode, Builder.ImportLegacyDeckCode);
        // The handler passes the field and not the text, as the manager must know which side to
        // leave as typed.
        field.Changed = _ => codes.UpdateDeckFields(field);
        return
        [
            Ui.Text(new(40, field.Bounds.Y - 34, 400, 30), field.Name, Theme.Subheading.Sized(19)),
            field,
            Ui.Button(new(824, field.Bounds.Y, 136, 52), "Copy", () => codes.Copy(field)).Named($"Copy {field.Name}"),
        ];
    }
}
