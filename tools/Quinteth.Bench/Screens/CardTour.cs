using Quinteth.Core;
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Kit;
using Quinteth.Testing;

namespace Quinteth.Bench.Screens;

/// <summary>Every card of the catalogue on the smallest face, each beside its upgrade, and the faces at other sizes.</summary>
internal sealed class CardTour : ITour
{
    private const int Columns = 6;
    private const int Rows = 3;
    private const float SheetWidth = 200;

    public void Walk(Camera camera)
    {
        using var host = new HeadlessHost();
        host.EnterAsGuest();
        var cards = CardDatabase.Instance.FullCardList
            .OrderBy(card => card.Id.IsUpgraded() ? card.Id.GetUppedRegular() : card.Id).ToList();
        foreach (var (number, sheet) in cards.Chunk(Columns * Rows).Index())
        {
            Shoot($"cards-{number + 1:00}", sheet.Select((card, i) =>
                Large(card, new(125 + (i % Columns * 230), 16 + (i / Columns * 294)), SheetWidth)));
        }

        var compact = CardDisplayDetail.Build(new(1090, 170), 250);
        compact.SetupCardView(cards.First(card => card.CardName.Contains("Pendulum")), belongsToPlayer: true);
        Shoot("cards-sizes",
        [
            Large(cards.Last(card => card.IsRare() && card.Type == CardType.Creature), new(30, 170), 400),
            Large(cards.First(card => card.IsRare() && card.Type == CardType.Weapon), new(450, 170), 320),
            Large(cards.MaxBy(card => card.Desc.Length)!, new(790, 170), 280),
            compact.Node,
            CardDisplay.Build(new(1360, 170), 200).Node,
        ]);

        void Shoot(string name, IEnumerable<SceneObject> faces)
        {
            var page = host.Show(Ui.Backdrop("Menu").With(faces));
            camera.Shoot(host, name);
            page.Destroy();
        }
    }

    private static SceneObject Large(Card card, Vector2 corner, float width)
    {
        var face = CardDisplay.Build(corner, width);
        face.SetupCardView(card, isOwnedByPlayer: true);
        return face.Node;
    }
}
