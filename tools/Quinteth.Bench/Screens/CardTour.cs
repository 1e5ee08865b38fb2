/*
 * Lays card faces out in sheets and takes one picture per sheet, all on a single host. Walk sorts
 * the catalogue and passes it, then the generated cards, to ShootSheets, which cuts them into
 * pages for Shoot; a last page sets the face sizes side by side. Golems and Mutants produce cards
 * that are generated rather than listed in the catalogue.
 */
using Quinteth.Core;
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Kit;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

/// <summary>
/// On the smallest face, every card of the catalogue beside its upgrade, and every golem and mutant; then the other sizes.
/// </summary>
internal sealed class CardTour : ITour
{
    private const int Columns = 6;
    private const int Rows = 3;
    private const float SheetWidth = 200;

    public void Walk(Camera camera)
    {
        using var host = new HeadlessHost();
        host.EnterAsGuest();
        // An upgraded card sorts under its regular id, so both get the same key and land next to
        // each other. OrderBy is stable, so a pair keeps its catalogue order.
        var cards = CardDatabase.Instance.FullCardList
            .OrderBy(card => card.Id.IsUpgraded() ? card.Id.GetUppedRegular() : card.Id).ToList();
        ShootSheets("cards", cards);
        ShootSheets("cards-generated", Golems().Concat(Mutants()).DistinctBy(card => card.Desc));

        var compact = CardDisplayDetail.Build(new(1090, 170), 250);
        compact.SetupCardView(cards.First(card => card.CardName.Contains("Pendulum")), belongsToPlayer: true);
        // From left to right the widths are 400, 320, 280, 250 and 200, with 20 between
        // neighbours: the first face ends at 30 + 400 = 430 and the next starts at 450. The last
        // face is built without being given a card.
        Shoot("cards-sizes",
        [
            Large(cards.Last(card => card.IsRare() && card.Type == CardType.Creature), new(30, 170), 400),
            Large(cards.First(card => card.IsRare() && card.Type == CardType.Weapon), new(450, 170), 320),
            Large(cards.MaxBy(card => card.Desc.Length)!, new(790, 170), 280),
            compact.Node,
            CardDisplay.Build(new(1360, 170), 200).Node,
        ]);

        void ShootSheets(string name, IEnumerable<Card> shown)
        {
            // A sheet holds 6 × 3 = 18 cards, and the first is named "cards-01". Card 7 falls in
            // column 1, row 1, at x = 125 + 230 = 355 and y = 16 + 294 = 310.
            foreach (var (number, sheet) in shown.Chunk(Columns * Rows).Index())
            {
                Shoot($"{name}-{number + 1:00}", sheet.Select((card, i) =>
                    Large(card, new(125 + (i % Columns * 230), 16 + (i / Columns * 294)), SheetWidth)));
            }
        }

        void Shoot(string name, IEnumerable<SceneObject> faces)
        {
            var page = host.Show(Ui.Backdrop("Menu").With(faces));
            camera.Shoot(host, name);
            // All pages share one host, so each is removed before the next is shown.
            page.Destroy();
        }
    }

    /// <summary>
    /// Each shard is repeated one to seven times in the same hand slot, so no golem here mixes
    /// shards. Walk drops those whose text repeats an earlier one.
    /// </summary>
    private static IEnumerable<Card> Golems() =>
        from shard in CardDatabase.Instance.GetAllShards()
        from count in Enumerable.Range(1, 7)
        let slot = new ID(OwnerEnum.Player, FieldEnum.Hand, 0)
        select CardDatabase.Instance.GetGolem([.. Enumerable.Repeat((slot, shard), count)]);

    /// <summary>One of each power, which is named by the first word of its text.</summary>
    private static IEnumerable<Card> Mutants() =>
        Enumerable.Range(0, 300).Select(_ => CardDatabase.Instance.GetMutant()).DistinctBy(card => card.Desc.Split(' ')[0]);

    private static SceneObject Large(Card card, Vector2 corner, float width)
    {
        var face = CardDisplay.Build(corner, width);
        face.SetupCardView(card, isOwnedByPlayer: true);
        return face.Node;
    }
}
