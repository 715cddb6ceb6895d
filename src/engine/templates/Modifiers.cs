namespace KJGame.Engine;

/// <summary>
/// The adjectives of a template. Each works on a node or on any component of one and returns what it was called on,
/// so that calls chain and the result can be assigned to a view's field.
/// </summary>
public static class Modifiers
{
    extension<T>(T self)
        where T : INodeHolder
    {
        /// <summary>Appends children.</summary>
        public T Containing(params IEnumerable<INodeHolder?> children)
        {
            // Most callers hand over an array: walked as one, it needs no enumerator object, and its length is the
            // room that the node's list of children needs.
            if (children is INodeHolder?[] array)
            {
                self.Node.MakeRoomForChildren(array.Length);
                foreach (var child in array)
                {
                    child?.Node.SetParent(self);
                }

                return self;
            }

            foreach (var child in children)
            {
                child?.Node.SetParent(self);
            }

            return self;
        }

        /// <summary>Adds components to the node.</summary>
        public T With(params ReadOnlySpan<NodeComponent> components)
        {
            foreach (var component in components)
            {
                self.Node.Add(component);
            }

            return self;
        }

        /// <summary>Does whatever no other modifier does.</summary>
        public T Set(Action<T> change)
        {
            change(self);
            return self;
        }

        /// <summary>As <see cref="Set(Action{T})"/>, with the value handed over, so that a static lambda needs no closure.</summary>
        public T Set<TValue>(TValue value, Action<T, TValue> change)
        {
            change(self, value);
            return self;
        }

        /// <summary>Hands the thing out as well, for a field that is not assigned in passing.</summary>
        public T Keep(out T kept) => kept = self;

        public T Named(string name) => self.Set(name, static (it, name) => it.Node.Name = name);

        public T Inactive() => self.Set(it => it.Node.Active = false);

        public T Scale(float scale) => self.Scale(scale, scale);

        public T Scale(float x, float y) => self.Set(new Vector3(x, y, 1), static (it, scale) => it.Node.LocalScale = scale);

        public T Rotate(float degrees) => self.Set(degrees, static (it, degrees) => it.Node.Rotation = degrees);

        /// <summary>Moves the node from where it is; y is up.</summary>
        public T Offset(float x, float y) => self.Set(new Vector2(x, y), static (it, offset) => it.Node.AnchoredPosition += offset);

        public T Pivot(Edge edge) => self.Pivot(edge.Point().X, edge.Point().Y);

        public T Pivot(float x, float y) => self.Set(new Vector2(x, y), static (it, pivot) => it.Node.Pivot = pivot);

        /// <summary>
        /// Moves the pivot to the middle and leaves the rectangle where it is, so that a node pinned by an edge turns,
        /// scales and is pointed at from its middle. It goes after the size and the anchors.
        /// </summary>
        public T PivotAtMiddle() => self.Set(static it =>
        {
            var node = it.Node;
            var middle = new Vector2(0.5f);
            var shift = (middle - node.Pivot) * node.SizeDelta;
            node.Pivot = middle;
            node.AnchoredPosition += shift;
        });

        /// <summary>
        /// Gives the node a fixed size. A label or a layout takes that of its content where this is 0.
        /// </summary>
        public T Size(float width, float height) => self.Size(new Vector2(width, height));

        /// <summary>
        /// Gives the node a fixed size. A label or a layout takes that of its content where this is 0.
        /// </summary>
        public T Size(Vector2 size)
        {
            var node = self.Node;
            var point = node.AnchorMin + (node.AnchorMax - node.AnchorMin) * node.Pivot;
            return Place(self, point, point, size);
        }

        /// <summary>Pins that point of the node to the same point of its parent, moved by x and y (y is up).</summary>
        public T Anchor(Edge edge, float x = 0, float y = 0)
        {
            var node = self.Node;
            node.Pivot = edge.Point();
            node.AnchoredPosition = new Vector2(x, y);
            return Place(self, edge.Point(), edge.Point(), Vector2.Max(node.SizeDelta, Vector2.Zero));
        }

        /// <summary>Fills the parent, less some insets.</summary>
        public T Stretch(Insets insets = default) => self.Span(0, 0, 1, 1, insets);

        /// <summary>Fills the parent, less some insets.</summary>
        public T Stretch(float left, float top, float right, float bottom) =>
            self.Stretch(new Insets(left, top, right, bottom));

        /// <summary>Fills a part of the parent, given as fractions from its bottom left, less some insets.</summary>
        public T Span(float minX, float minY, float maxX, float maxY, Insets insets = default)
        {
            self.Node.SetOffsets(new Vector2(insets.Left, insets.Bottom), -new Vector2(insets.Right, insets.Top));
            return Place(self, new Vector2(minX, minY), new Vector2(maxX, maxY), self.Node.SizeDelta);
        }

        /// <summary>
        /// Lies along one side of the parent. A label or layout of thickness 0 is as thick as its content.
        /// </summary>
        public T Dock(Edge side, float thickness = 0, Insets margin = default)
        {
            var (node, point) = (self.Node, side.Point());
            var across = side is Edge.Left or Edge.Right ? Axis.Horizontal : Axis.Vertical;
            node.Pivot = point;
            self.Stretch(margin);
            var size = node.SizeDelta.With(across, thickness);
            return Place(
                self, Vector2.Zero.With(across, point.On(across)), Vector2.One.With(across, point.On(across)), size);
        }

        /// <summary>Takes a share of what the others in its row or column leave over.</summary>
        public T Flexible(float weight = 1) => self.Set(weight, static (it, weight) => Ensure<LayoutHints>(it).Flexibility = weight);

        /// <summary>Keeps its own anchors inside a row, column or grid: for backgrounds and badges.</summary>
        public T IgnoreLayout() => self.Set(it => Ensure<LayoutHints>(it).IsIgnored = true);

        /// <summary>Hides whatever of it and its children lies outside its rectangle.</summary>
        public T Clip(float cornerRadius = 0) => self.Set(cornerRadius, static (it, radius) => Ensure<ClipMask>(it).CornerRadius = radius);

        /// <summary>Sets the sorting layer and order of the node's sort group, canvas or world drawable.</summary>
        public T Sorted(string layer, int order = 0)
        {
            var (parts, id) = (self.Node.Parts, SortingLayers.IdOf(layer));
            if (parts.SortGroup is { } group)
            {
                (group.SortingLayer, group.SortingOrder) = (id, order);
            }
            else if (parts.Canvas is { } canvas)
            {
                (canvas.SortingLayer, canvas.SortingOrder) = (id, order);
            }
            else
            {
                var drawable = self.Node.Get<WorldDrawable>();
                (drawable.SortingLayer, drawable.SortingOrder) = (id, order);
            }

            return self;
        }
    }

    /// <summary>Adds a component to the node and goes on with that component.</summary>
    public static TComponent As<TComponent>(this INodeHolder self, TComponent component)
        where TComponent : NodeComponent => self.Node.Add(component);

    /// <summary>Adds a new component to the node and goes on with that component.</summary>
    public static TComponent As<TComponent>(this INodeHolder self)
        where TComponent : NodeComponent, new() => self.Node.Add<TComponent>();

    public static T Disabled<T>(this T component)
        where T : NodeComponent => component.Set(it => it.Enabled = false);

    public static T Tint<T>(this T drawable, Color color)
        where T : Drawable => drawable.Set(color, static (it, color) => it.Color = color);

    public static T Shaded<T>(this T drawable, Material material)
        where T : Drawable => drawable.Set(material, static (it, material) => it.Material = material);

    /// <summary>Lets the pointer pass through this graphic.</summary>
    public static T PassThrough<T>(this T graphic)
        where T : Graphic => graphic.Set(it => it.BlocksPointer = false);

    public static T Padding<T>(this T layout, Insets padding)
        where T : Layout => layout.Set(padding, static (it, padding) => it.Padding = padding);

    public static T Padding<T>(this T layout, float horizontal, float vertical)
        where T : Layout => layout.Padding(new Insets(horizontal, vertical));

    public static T Align<T>(this T layout, Edge edge)
        where T : Layout => layout.Set(edge, static (it, edge) => it.Alignment = edge);

    /// <summary>Makes every child as tall as the row or as wide as the column.</summary>
    public static LineLayout StretchAcross(this LineLayout line) => line.Set(it => it.StretchesAcross = true);

    /// <summary>Shares the line's length equally among the children.</summary>
    public static LineLayout StretchAlong(this LineLayout line) => line.Set(it => it.StretchesAlong = true);

    public static CellLayout Columns(this CellLayout grid, int count) => grid.Set(count, static (it, count) => it.Columns = count);

    public static CellLayout Rows(this CellLayout grid, int count) => grid.Set(count, static (it, count) => it.Rows = count);

    public static Label Align(this Label label, Edge edge) => label.Set(edge, static (it, edge) => it.Alignment = edge);

    public static Label AlignLeft(this Label label) => label.Align(Edge.Left);

    public static Label AlignRight(this Label label) => label.Align(Edge.Right);

    /// <summary>Never wraps; the text only shrinks.</summary>
    public static Label OneLine(this Label label) => label.Set(it => it.Wraps = false);

    public static Label FontSize(this Label label, float size) => label.Set(size, static (it, size) => it.FontSize = size);

    private static TComponent Ensure<TComponent>(INodeHolder holder)
        where TComponent : NodeComponent, new() => holder.Node.Find<TComponent>() ?? holder.Node.Add<TComponent>();

    /// <summary>
    /// Sets anchors and size, and has a label or layout follow its content where it is left without size.
    /// </summary>
    private static T Place<T>(T self, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta)
        where T : INodeHolder
    {
        var node = self.Node;
        node.SetAnchors(anchorMin, anchorMax);
        node.SizeDelta = sizeDelta;
        var fitsWidth = anchorMin.X == anchorMax.X && sizeDelta.X == 0;
        var fitsHeight = anchorMin.Y == anchorMax.Y && sizeDelta.Y == 0;
        var hasContent = node.Parts.Layout is not null || node.OwnDrawable is Label;
        if (hasContent && (fitsWidth || fitsHeight || node.Parts.Fitter is not null))
        {
            var fitter = Ensure<SizeFitter>(node);
            (fitter.FitsWidth, fitter.FitsHeight) = (fitsWidth, fitsHeight);
        }

        return self;
    }
}
