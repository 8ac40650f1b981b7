/*
 * Fills the themes tab with a summary of three groups: card faces, card backs and scenes. For each
 * group BuildCustom makes an empty title and lets Items lay out the pictures, then keeps the title
 * and the lock marks on the view. RefreshCustomSummary writes the titles and switches each mark by
 * its index, so the arrays must stay in item order.
 */
using System.Globalization;
using Kestrova.Engine;

namespace Kestrova.Spades;

// The themes tab's summary: every face set, back and scene, the locked ones marked, under their unlock titles.
public static partial class ArchieveLayout
{
    private const int PerRow = 7;
    private const float ItemStep = 94;

    private static void BuildCustom(ArchieveScreen view, Node panel)
    {
        var summary = UiBuild.Box(panel, "Summary", 0, 0);
        view.faces_title = GroupTitle(summary, "FacesTitle", 450);
        view.face_locks = Items(summary, "Face", RewardUnlocks.FaceCount, 350, 80, 112,
            i => Res.SpriteGet(PokerCard.FaceName(i, Suit.Spade, 14).Directory, PokerCard.FaceName(i, Suit.Spade, 14).Name));
        view.backs_title = GroupTitle(summary, "BacksTitle", 232);
        view.back_locks = Items(summary, "Back", RewardUnlocks.BackCount, 140, 72, 100, i => Res.Picture(Res.CardBackDirectory, Number(i)));
        view.scenes_title = GroupTitle(summary, "ScenesTitle", -90);
        view.scene_locks = Items(summary, "Scene", RewardUnlocks.SceneCount, -196, 72, 128, i => Res.Picture(Res.TableDirectory, Number(i)));
        view.custome_summary = summary;
    }

    private static Text GroupTitle(Node summary, string name, float y) =>
        UiBuild.Label(summary, name, "", 0, y, 600, 44, Look.Heading, Look.Gold, bold: true);

    /// <summary>The items in rows of seven from <paramref name="top"/> down; returns each item's lock mark.</summary>
    private static Node[] Items(Node summary, string name, int count, float top, float width, float height, Func<int, Sprite?> picture)
    {
        var locks = new Node[count];
        for (var i = 0; i < count; i++)
        {
            // Columns are centred on the middle one: column 0 sits at (0 - 3) * 94 = -282, column
            // 3 at 0 and column 6 at 282.
            var x = (i % PerRow - (PerRow - 1) / 2f) * ItemStep;
            // Integer division picks the row: back 7 is the first of row 1, at 140 - (100 + 14) =
            // 26.
            var y = top - i / PerRow * (height + 14);
            var item = UiBuild.Picture(summary, $"{name}{i}", picture(i), x, y, width, height);
            item.PreserveAspect = true;
            // The padlock is a child of this shade, so switching the one returned node shows or
            // hides both.
            var mark = UiBuild.Picture(item.Node, "Locked", Res.Ui("panel_dark"), 0, 0, width, height, new Color(1, 1, 1, 0.7f), sliced: true).Node;
            UiBuild.Picture(mark, "Lock", Res.Ui("lock"), 0, 0, 40, 40);
            locks[i] = mark;
        }
        return locks;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
