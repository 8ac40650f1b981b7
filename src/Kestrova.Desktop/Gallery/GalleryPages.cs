/*
 * Builds a paged viewer for the card art: a frame that stays, and page content that is replaced on
 * each turn. Awake lays out the frame and shows page 0; after that, keys read in Update and clicks
 * on the two buttons lead to ShowPage, directly or through Turn. ShowPage sets the headings, has
 * FindPageSprites refill the shared sprite list, then has LayOut place that list in the grid
 * chosen by Grid. The order matters, because LayOut reads whatever the list holds.
 */
using System.Globalization;
using System.Numerics;
using Kestrova.Desktop.Art;
using Kestrova.Engine;
using EngineImage = Kestrova.Engine.Image;
using TextComponent = Kestrova.Engine.Text;

namespace Kestrova.Desktop.Gallery;

/// <summary>Builds the gallery's frame once and its current page whenever the page turns.</summary>
internal sealed class GalleryPages : Behaviour
{
    /// <summary>
    /// Indexed by face set number, so it needs an entry for every set up to ArtNames.FaceSets; a
    /// missing one makes ShowPage throw.
    /// </summary>
    private static readonly string[] FaceSetLooks = ["classic", "four colours", "large index", "dark", "minimal", "vintage", "tinted jumbo"];
    /// <summary>
    /// The face sets take the first indices; the card backs follow at index FaceSets and the tables
    /// at FaceSets + 1.
    /// </summary>
    private static readonly int PageCount = ArtNames.FaceSets + 2;
    private static readonly Rect Area = new(-345, -515, 345, 505);

    private readonly List<Sprite> _sprites = [];
    private Node? _content;
    private TextComponent? _title;
    private TextComponent? _pageNumber;
    private int _page;

    protected override void Awake()
    {
        var resources = Runtime.Platform.Resources;
        var backdrop = new Node("Backdrop", Node) { StretchToParent = true };
        backdrop.AddComponent<EngineImage>().Sprite = resources.FindSprite(ArtNames.Tables, "0");

        var panel = new Node("Panel", Node) { Size = new Vector2(Area.Width + 20, Area.Height + 20), LocalPosition = new Vector3(Area.Center, 0) };
        var panelImage = panel.AddComponent<EngineImage>();
        panelImage.Sprite = resources.FindSprite(ArtNames.Ui, ArtNames.PanelDark);
        panelImage.Kind = ImageKind.Sliced;
        panelImage.Color = Color.White.WithAlpha(0.55f);

        _title = Label(Node, "Title", new Vector2(0, 580), new Vector2(700, 80), 50, FontWeight.Bold);
        _title.ShadowColor = Color.Black.WithAlpha(0.6f);
        _pageNumber = Label(Node, "Page", new Vector2(0, -575), new Vector2(140, 60), 34, FontWeight.Bold);
        var hint = Label(Node, "Hint", new Vector2(0, 528), new Vector2(700, 36), 24, FontWeight.Regular);
        hint.Value = "Left/Right or the buttons turn pages, 0-6 picks a face set, Esc quits";
        hint.Color = new Color(1, 1, 1, 0.75f);

        PageButton("Previous", GalleryScene.PreviousButton, -1);
        PageButton("Next", GalleryScene.NextButton, +1);
        // Comes after both headings are created, since ShowPage writes to them without a null
        // check.
        ShowPage(0);
    }

    // Keys alone wake it.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Back)) Runtime.Platform.Application.Quit();
        if (input.GetKeyDown(Key.Left)) Turn(-1);
        if (input.GetKeyDown(Key.Right)) Turn(+1);
        // Adding the set number to Digit0 relies on the digit keys having consecutive values.
        for (var set = 0; set < ArtNames.FaceSets; set++)
            if (input.GetKeyDown(Key.Digit0 + set)) ShowPage(set);
    }

    /// <summary>
    /// PageCount is added before the remainder because % keeps a negative sign in C#: with nine
    /// pages, back from page 0 is (0 - 1 + 9) % 9 = 8.
    /// </summary>
    private void Turn(int by) => ShowPage((_page + by + PageCount) % PageCount);

    /// <summary>
    /// Expects 0 to PageCount - 1, which its callers ensure; the number shown to the user is one
    /// higher.
    /// </summary>
    private void ShowPage(int page)
    {
        _page = page;
        // Null on the first call, when there is no earlier page to remove.
        _content?.Destroy();
        _content = new Node("Content", Node);
        var title = page < ArtNames.FaceSets
            ? $"Face set {page} \u2013 {FaceSetLooks[page]}"
            : page == ArtNames.FaceSets ? $"Card backs ({ArtNames.BackCount})" : "Tables";
        _title!.Value = title;
        _pageNumber!.Value = $"{page + 1} / {PageCount}";

        FindPageSprites(page);
        LayOut(_content, labelled: page >= ArtNames.FaceSets);
        Runtime.Platform.Log.Info($"Gallery page {page + 1}: {title}");
    }

    private void FindPageSprites(int page)
    {
        var resources = Runtime.Platform.Resources;
        _sprites.Clear();
        if (page < ArtNames.FaceSets)
        {
            var directory = ArtNames.FaceDirectory(page);
            foreach (var suit in ArtNames.SuitLetters)
                for (var rank = 1; rank <= 13; rank++)
                    Add(resources.FindSprite(directory, ArtNames.FaceName(page, suit, rank)));
            return;
        }
        var (folder, count) = page == ArtNames.FaceSets ? (ArtNames.CardBacks, ArtNames.BackCount) : (ArtNames.Tables, ArtNames.TableCount);
        for (var i = 0; i < count; i++) Add(resources.FindSprite(folder, i.ToString(CultureInfo.InvariantCulture)));

        void Add(Sprite? sprite)
        {
            // A sprite that is not found is skipped, so the grid closes up and leaves no gap.
            if (sprite is not null) _sprites.Add(sprite);
        }
    }

    /// <summary>The page's pictures in the grid that makes them largest within the area.</summary>
    private void LayOut(Node content, bool labelled)
    {
        if (_sprites.Count == 0) return;
        // The first sprite's proportions shape all the cells; PreserveAspect below keeps a
        // differently shaped one undistorted.
        var size = _sprites[0].Size;
        var labelHeight = labelled ? 30f : 0f;
        var (columns, cell) = Grid(_sprites.Count, size.X / size.Y, labelHeight);
        // Division rounded up: 52 cards in 7 columns need (52 + 6) / 7 = 8 rows.
        var rows = (_sprites.Count + columns - 1) / columns;
        var top = Area.Center.Y + rows * cell.Y / 2;
        for (var i = 0; i < _sprites.Count; i++)
        {
            int row = i / columns, column = i % columns;
            // The last row may be short and is centred by its own count: 52 cards in 7 columns
            // leave 3, placed at -1, 0 and +1 cell widths from x = 0.
            var inRow = Math.Min(columns, _sprites.Count - row * columns);
            var x = (column - (inRow - 1) / 2f) * cell.X;
            var y = top - (row + 0.5f) * cell.Y;
            var picture = new Node(_sprites[i].Name, content)
            {
                Size = (cell - new Vector2(0, labelHeight)) * 0.94f,
                LocalPosition = new Vector3(x, y + labelHeight / 2, 0),
            };
            var image = picture.AddComponent<EngineImage>();
            image.Sprite = _sprites[i];
            image.PreserveAspect = true;
            if (!labelled) continue;
            var label = Label(content, "Label", new Vector2(x, y - cell.Y / 2 + labelHeight / 2), new Vector2(cell.X, labelHeight), 22, FontWeight.Regular);
            label.Value = _sprites[i].Name;
        }
    }

    /// <summary>
    /// Tries every column count and keeps the one with the widest picture, limited by either the
    /// column's width or the row's height less its label. For 4 square unlabelled pictures in a 600
    /// by 600 area, one column gives 150, two give 300 and three give 200, so two wins. On a tie
    /// the fewer columns stay.
    /// </summary>
    private static (int Columns, Vector2 Cell) Grid(int count, float aspect, float labelHeight)
    {
        var best = (Columns: 1, Cell: Vector2.Zero);
        for (var columns = 1; columns <= count; columns++)
        {
            var rows = (count + columns - 1) / columns;
            var width = MathF.Min(Area.Width / columns, (Area.Height / rows - labelHeight) * aspect);
            if (width > best.Cell.X) best = (columns, new Vector2(width, width / aspect + labelHeight));
        }
        return best;
    }

    /// <summary>
    /// Takes its place from GalleryScene, whose public positions must match what is drawn here.
    /// </summary>
    private void PageButton(string name, Vector2 at, int turn)
    {
        var node = new Node(name, Node) { Size = GalleryScene.ButtonSize, LocalPosition = new Vector3(at, 0) };
        var image = node.AddComponent<EngineImage>();
        image.Sprite = Runtime.Platform.Resources.FindSprite(ArtNames.Ui, ArtNames.ButtonBlue);
        image.Kind = ImageKind.Sliced;
        image.HitTarget = true;
        node.AddComponent<Button>().Clicked += () => Turn(turn);
        var label = Label(node, "Label", Vector2.Zero, GalleryScene.ButtonSize, 38, FontWeight.Bold);
        label.Value = name;
        label.ShadowColor = Color.Black.WithAlpha(0.35f);
    }

    private static TextComponent Label(Node parent, string name, Vector2 at, Vector2 size, float fontSize, FontWeight weight)
    {
        var node = new Node(name, parent) { Size = size, LocalPosition = new Vector3(at, 0) };
        var text = node.AddComponent<TextComponent>();
        text.FontSize = fontSize;
        text.Weight = weight;
        text.ShrinkToFit = true;
        return text;
    }
}
