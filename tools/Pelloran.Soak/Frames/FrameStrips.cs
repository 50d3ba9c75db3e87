/*
 * Poses footballers off screen and paints their skinned meshes with SkiaSharp into three PNG
 * files, one row for a gait, a kick or a gesture. Write runs the three drawing methods in turn,
 * and the first two also return figures that it sums up. Each of them takes a model from NewModel,
 * places it, sets what it does, then calls Animate and Finish before anything is measured or
 * drawn, so that order must be kept. Skinned turns the posed mesh into points in the scene, which
 * DrawFigure paints and GapToBoot measures. The static fields are tables that are only read, so
 * nothing carries over between calls.
 */
using System.Numerics;
using Pelloran.Media;
using Pelloran.Viewer;
using SkiaSharp;

namespace Pelloran.Soak;

/// <summary>
/// Strips of frames, seen side on, of footballers driven exactly as the match drives them: runs, to show that a planted foot stays
/// put, and the kicks, to show that the boot meets the ball at the table's contact point. Each strip is a picture in
/// artifacts/screens/, and the figures say how far planted feet slid and how far the boot was from the ball.
/// </summary>
static class FrameStrips
{
    /// <summary>
    /// The ground line lies 30 pixels above the bottom of a 230-pixel row, which leaves 200 / 90,
    /// about 2.2 m, above the ground for the man and the row's label.
    /// </summary>
    const float FrameSeconds = 1 / 30f, BallRadius = 0.11f, PixelsAMetre = 90, RowHeight = 230;

    /// <summary>A foot lower than this, in metres, carries him.</summary>
    const float Planted = 0.02f;

    /// <summary>
    /// Speeds are in metres a second: a negative Speed goes backwards, a positive Strafe to his
    /// right. One of the two must differ from 0, or DrawRuns gets a direction of length 0 and all
    /// figures of the row fall on one spot.
    /// </summary>
    static readonly (string Name, float Speed, float Strafe)[] Runs =
    [
        ("walk", 1.4f, 0), ("jog", 3.6f, 0), ("sprint", 7, 0), ("between walk and jog", 2.4f, 0), ("back-pedal", -1.6f, 0), ("side-step right", 0, 2.6f),
    ];

    /// <summary>
    /// The models are placed facing +Z with Y up, so his right hand is towards -X, not +X.
    /// </summary>
    static readonly Vector3 AlongForward = Vector3.UnitZ, AlongRight = -Vector3.UnitX;

    /// <summary>Draws the strips and returns what they measured.</summary>
    public static object Write()
    {
        // Found before anything is drawn, so that a run from outside the repository fails at once.
        var directory = ScreensDirectory();
        var runs = DrawRuns(Path.Combine(directory, "strip-runs.png"));
        var kicks = DrawKicks(Path.Combine(directory, "strip-kicks.png"));
        DrawGestures(Path.Combine(directory, "strip-gestures.png"));
        // The kick gap is compared by its size, so a boot 2 cm inside the ball counts as much as
        // one 2 cm short of it. Max throws on an empty list, so there must be at least one run and
        // one kick. The gestures add no figures; their strip is judged by eye.
        return new
        {
            Strips = new[] { "strip-runs.png", "strip-kicks.png", "strip-gestures.png" },
            Runs = runs,
            Kicks = kicks,
            WorstSlipCmAFrame = runs.Max(run => run.WorstSlipCmAFrame),
            WorstKickGapCm = kicks.Max(kick => MathF.Abs(kick.GapCm)),
        };
    }

    /// <summary>
    /// Slips are centimetres in one frame of 1/30 s, so 1 cm a frame is a slide of 30 cm a second.
    /// MetresASecond is the length of the velocity and has no sign: the back-pedal gives 1.6.
    /// </summary>
    sealed record RunFigures(string Gait, float MetresASecond, float MeanSlipCmAFrame, float WorstSlipCmAFrame);

    /// <summary>
    /// GapCm keeps its sign: below 0 the boot is inside the ball.
    /// </summary>
    sealed record KickFigures(string Clip, float GapCm);

    static List<RunFigures> DrawRuns(string file)
    {
        var figures = new List<RunFigures>();
        using var surface = SKSurface.Create(new SKImageInfo(1500, (int)(RowHeight * Runs.Length)));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        for (var row = 0; row < Runs.Length; row++)
        {
            var (name, speed, strafe) = Runs[row];
            // One model serves the whole row, so that his gait runs on from frame to frame; the
            // kicks and gestures take a new one for each cell instead.
            var model = NewModel();
            // Points the way he travels, so that every row runs from left to right. The
            // back-pedal's speed of -1.6 gives -Z, which turns the view round; the side-step has
            // no speed and takes its direction from the strafe.
            var direction = speed != 0 ? AlongForward * MathF.Sign(speed) : AlongRight * MathF.Sign(strafe);
            var velocity = AlongForward * speed + AlongRight * strafe;
            var (slips, footprints) = (new List<float>(), new List<Vector3>());
            (Bone Foot, Vector3 At)? lastPlanted = null;
            var place = Vector3.Zero;
            var baseline = row * RowHeight + RowHeight - 30;
            for (var frame = 0; frame < 75; frame++)
            {
                model.Place(place, 0);
                model.Follow(speed, strafe);
                model.Animate(FrameSeconds);
                model.Finish();
                // The first 15 frames, half a second, are left out while the gait settles from a
                // new model's pose. He still moves on in them.
                if (frame >= 15)
                {
                    // Only the lower foot is followed. A slip is counted when the same foot was
                    // the lower one in two frames running and below 2 cm in both, so changing feet
                    // never counts as a slide. Height is left out of the distance.
                    var planted = LowerFoot(model);
                    if (lastPlanted is { } last && last.Foot == planted.Foot && planted.At.Y < Planted && last.At.Y < Planted)
                        slips.Add(new Vector2(planted.At.X - last.At.X, planted.At.Z - last.At.Z).Length());
                    lastPlanted = planted;
                    if (planted.At.Y < Planted)
                        footprints.Add(planted.At);

                    // Draws frames 15 to 70, 12 figures in all. A walk at 1.4 m/s covers only 0.23
                    // m, or 21 pixels, in five frames, so neighbours overlap, and the two shades
                    // in turn keep them apart.
                    if (frame % 5 == 0)
                        DrawFigure(canvas, model, direction, baseline, x0: 30, shade: frame % 10 == 0 ? 0.55f : 0.8f);
                }

                // The body moves at exactly the velocity that Follow was told, so a stride that
                // does not fit that speed shows up as a slipping foot.
                place += velocity * FrameSeconds;
            }

            using var dot = new SKPaint { Color = SKColors.OrangeRed, IsAntialias = true };
            // Uses the same 30-pixel start and scale as the figures, so a dot lies under the foot
            // that made it: 2 m along gives 30 + 180 = 210. A foot that holds still leaves its
            // dots on one spot, and a sliding one smears them.
            foreach (var print in footprints)
                canvas.DrawCircle(30 + Vector3.Dot(print, direction) * PixelsAMetre, baseline + 6, 2.5f, dot);

            // Average and Max throw on an empty list, so a gait in which no slip could be measured
            // is given 0.
            var figure = new RunFigures(name, velocity.Length(), slips.Count == 0 ? 0 : 100 * slips.Average(), slips.Count == 0 ? 0 : 100 * slips.Max());
            figures.Add(figure);
            Label(canvas, $"{name}, {figure.MetresASecond:0.0} m/s: planted foot slides {figure.MeanSlipCmAFrame:0.0} cm a frame on average, {figure.WorstSlipCmAFrame:0.0} at worst (red: where it stood)", row * RowHeight + 22);
            DrawGround(canvas, baseline);
        }

        Save(surface, file);
        return figures;
    }

    static List<KickFigures> DrawKicks(string file)
    {
        // Takes clips whose contact point lies below 0.3, leaving out those without one and the
        // two named clips that are no kicks. Clips without a cue must go here, because the loop
        // below reads the cue's value unchecked.
        var kicks = PlayerAnimationData.Clips
            .Where(clip => clip.contactPoint is { contactPos.Y: < 0.3f } && clip.animName is not (AnimationName.GK_Scoop or AnimationName.Place_Ball))
            .Where(clip => CueOf(clip.animName) is not null)
            .ToList();
        // Offsets from the moment of contact. The 0 must stay in the list: only that cell sets the
        // gap that is reported, which would otherwise remain NaN.
        float[] around = [-0.3f, -0.2f, -0.1f, 0, 0.1f, 0.2f];
        const float Cell = 170;
        var figures = new List<KickFigures>();
        using var surface = SKSurface.Create(new SKImageInfo((int)(60 + Cell * around.Length), (int)(RowHeight * kicks.Count)));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        for (var row = 0; row < kicks.Count; row++)
        {
            var data = kicks[row];
            var contact = data.contactPoint!;
            var cue = new cPlayerAnimation(CueOf(data.animName)!.Value, 0);
            var baseline = row * RowHeight + RowHeight - 30;
            var gap = float.NaN;
            for (var i = 0; i < around.Length; i++)
            {
                // Keeps the time inside the clip, so cells may repeat: with contact at 0.2 the
                // first two offsets, -0.3 and -0.2, both show time 0.
                var time = Math.Clamp(contact.contactTime + around[i], 0, 1);
                var model = NewModel();
                model.Place(Vector3.Zero, 0);
                model.ShowActions(new PlayingAction(cue, data, time, weight: 1), null);
                model.Animate(0);
                model.Finish();

                var x0 = 60 + Cell * i + Cell / 2;
                // He stands at the origin, so this point can be compared with his vertices in the
                // scene, and drawn, without being moved.
                var ball = FootballClips.ContactInModel(contact);
                var ballGap = GapToBoot(model, ball);
                if (around[i] == 0)
                    gap = ballGap;

                DrawFigure(canvas, model, AlongForward, baseline, x0 - 20, shade: around[i] == 0 ? 0.5f : 0.75f);
                // Only the ball at the touch is filled: green when the gap is under 3 cm either
                // way, red otherwise. The grey rings mark the same contact point in the other
                // cells.
                using var paint = new SKPaint
                {
                    Color = around[i] == 0 ? (MathF.Abs(ballGap) < 0.03f ? SKColors.SeaGreen : SKColors.Crimson) : SKColors.LightGray,
                    IsAntialias = true,
                    Style = around[i] == 0 ? SKPaintStyle.Fill : SKPaintStyle.Stroke,
                    StrokeWidth = 2,
                };
                canvas.DrawCircle(x0 - 20 + ball.Z * PixelsAMetre, baseline - ball.Y * PixelsAMetre, BallRadius * PixelsAMetre, paint);
            }

            figures.Add(new(data.animName.ToString(), 100 * gap));
            Label(canvas, $"{data.animName}: the boot is {100 * gap:0.0} cm from the ball at the touch (centre frame, {contact.contactTime:0.00} of {data.length:0.00} s)", row * RowHeight + 22);
            DrawGround(canvas, baseline);
        }

        Save(surface, file);
        return figures;
    }

    /// <summary>The cue that plays a clip; none for the clips that no cue plays.</summary>
    /// <summary>A row of the gestures' strip: a state of a layer at some moments, with the parameters that shape it.</summary>
    sealed record Gesture(string Label, PlayerAnimLayers Layer, string State, float[] Times, bool SideOn = false, params (string Name, float Value)[] Set);

    /// <summary>
    /// CellsOf chooses the times itself for Celebrate, Flourish, UpsetRepeat, Clap, Warning and
    /// OffsideFlag, so the Times given here count only for the other states.
    /// </summary>
    static readonly Gesture[] Gestures =
    [
        new("Dive to his left, waist high", PlayerAnimLayers.BASE_LAYER, "Dive", [0, 0.25f, 0.45f, 0.7f, 1], false, ("BallSaveX", 2.6f), ("BallSaveY", 1.1f), ("MirrorAnim", 1)),
        new("Dive into the top corner, to his right", PlayerAnimLayers.BASE_LAYER, "Dive", [0, 0.25f, 0.45f, 0.7f, 1], false, ("BallSaveX", 2.6f), ("BallSaveY", 2.2f)),
        new("Keeper: set, kick from the hands, ball held", PlayerAnimLayers.BASE_LAYER, "KeeperKick", [0, 0.3f, 0.5f, 0.6f], true),
        new("Fall, lying hurt, getting up", PlayerAnimLayers.BASE_LAYER, "Fall", [0.3f, 1], true),
        new("Getting up", PlayerAnimLayers.BASE_LAYER, "GetUp", [0.2f, 0.5f, 0.8f], true),
        new("Wall: standing, jumping", PlayerAnimLayers.BASE_LAYER, "WallJump", [0, 0.2f, 0.45f, 0.75f], false),
        new("Knee slide", PlayerAnimLayers.BASE_LAYER, "KneeSlide", [0.1f, 0.3f, 0.6f, 1], true),
        new("Celebrations 0 to 5", PlayerAnimLayers.UPPER_BODY_NO_ROOT, "Celebrate", [0.25f], false),
        new("Flourishes 1 to 6", PlayerAnimLayers.UPPER_BODY_NO_ROOT, "Flourish", [0.5f], false),
        new("Disappointments 0 to 4", PlayerAnimLayers.UPPER_BODY, "UpsetRepeat", [0.25f], false),
        new("Claps, low and high", PlayerAnimLayers.UPPER_BODY, "Clap", [0.2f], false),
        new("Referee: warning, card, second card", PlayerAnimLayers.REFEREE, "Warning", [0.45f], false),
        new("Assistant: flag held at his side, flag up for offside; the physio", PlayerAnimLayers.LINESMAN, "OffsideFlag", [0.5f], false),
    ];

    /// <summary>The numbered sets are shown one cell a number; the officials' row shows its other states after the first.</summary>
    static IEnumerable<(float Time, Action<Footballer> Shape)> CellsOf(Gesture gesture) => gesture.State switch
    {
        "Celebrate" => Enumerable.Range(0, 6).Select(n => (0.25f, Number("CelebrateNum", n))),
        "Flourish" => Enumerable.Range(1, 6).Select(n => (0.5f, Number("FlourishNum", n))),
        "UpsetRepeat" => Enumerable.Range(0, 5).Select(n => (0.25f, Number("Disappointment", n))),
        "Clap" => Enumerable.Range(0, 2).Select(n => (0.2f, Number("ClapVal", n))),
        "Warning" => [(0.45f, _ => { }), (0.5f, model => Play(model, PlayerAnimLayers.REFEREE, "Card", 0.5f)), (0.5f, model => Play(model, PlayerAnimLayers.REFEREE, "SecondCard", 0.5f))],
        "OffsideFlag" => [(0, model => model.Animator.SetLayerWeight((int)PlayerAnimLayers.LINESMAN, 0)), (0.5f, _ => { }), (0.5f, model => { model.Animator.SetLayerWeight((int)PlayerAnimLayers.LINESMAN, 0); Play(model, PlayerAnimLayers.PHYSIO, "PhysioCrouch", 0.3f); })],
        _ => gesture.Times.Select(time => (time, (Action<Footballer>)(_ => { }))),
    };

    /// <summary>
    /// Returns an action rather than setting the value, because the model of a cell does not exist
    /// until DrawGestures comes to it.
    /// </summary>
    static Action<Footballer> Number(string parameter, int value) => model => model.Animator.SetFloat(parameter, value);

    /// <summary>
    /// Gives the layer full weight and leaves the other layers' weights alone. The enum's value is
    /// also the index into the controller's layers, so both must keep the same order.
    /// </summary>
    static void Play(Footballer model, PlayerAnimLayers layer, string state, float time)
    {
        model.Animator.SetLayerWeight((int)layer, 1);
        model.Animator.Play((int)layer, FootballAnimator.Controller.Layers[(int)layer].Find(state)!, time);
    }

    static void DrawGestures(string file)
    {
        // The picture is six cells wide, as many as the celebrations and flourishes fill; a longer
        // row would run off its right edge.
        const float Cell = 150;
        using var surface = SKSurface.Create(new SKImageInfo((int)(40 + Cell * 6), (int)(RowHeight * Gestures.Length)));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        for (var row = 0; row < Gestures.Length; row++)
        {
            var gesture = Gestures[row];
            var baseline = row * RowHeight + RowHeight - 30;
            var cells = CellsOf(gesture).ToList();
            for (var i = 0; i < cells.Count; i++)
            {
                var model = NewModel();
                model.Place(Vector3.Zero, 0);
                foreach (var (name, value) in gesture.Set)
                    model.Animator.SetFloat(name, value);
                Play(model, gesture.Layer, gesture.State, cells[i].Time);
                // Must follow Play, because some cells undo part of it: the assistant's first cell
                // sets his layer's weight back to 0, and the card cells play another state on the
                // referee's layer. It must also come before Animate, which poses him.
                cells[i].Shape(model);
                model.Animate(0);

                // The assistant's arm solver holds the flag arm down whenever he is not signalling.
                if (gesture.Layer == PlayerAnimLayers.LINESMAN && i == 0)
                    model.HoldFlagArm();
                model.Finish();
                // Along +X the onlooker stands at +Z and sees him from the front; along +Z he is
                // seen from the side.
                DrawFigure(canvas, model, gesture.SideOn ? AlongForward : Vector3.UnitX, baseline, 40 + Cell * i + Cell / 2, shade: 0.6f);
            }

            Label(canvas, gesture.Label, row * RowHeight + 22);
            DrawGround(canvas, baseline);
        }

        Save(surface, file);
    }

    /// <summary>
    /// The cast to a nullable cue makes FirstOrDefault return null when none matches, instead of
    /// the enum's value 0, which would pass for a real cue. Where several cues play the clip, the
    /// one with the lowest value is taken.
    /// </summary>
    static PlayerAnimation? CueOf(AnimationName name) =>
        Enum.GetValues<PlayerAnimation>().Cast<PlayerAnimation?>().FirstOrDefault(cue => PlayerAnimationData.GetNameFromAnimationType(cue!.Value) == name);

    static Footballer NewModel()
    {
        var kit = new Clothing(Tint.FromRgb(0x2D6CC0), Tint.White, Tint.FromRgb(0x2D6CC0), Tint.White);
        var look = new PersonLook(Tint.FromRgb(0xB68052), Tint.FromRgb(0x33210B), HairCut.Short, Beard.None, kit, Number: 9);
        return new(look, new Pelloran.Media.Material { Texture = PersonBuilder.ShirtTexture(kit) }, Skeleton.Height, isKeeper: false);
    }

    /// <summary>The lower of his two feet, measured at the sole under the ankle, in the scene.</summary>
    static (Bone Foot, Vector3 At) LowerFoot(Footballer model)
    {
        // Both points are 8.5 cm below the foot bone's origin and 3 cm along its Z axis. At equal
        // heights the right foot is taken.
        var (left, right) = (model.PointOn(Bone.LeftFoot, new(0, -0.085f, 0.03f)), model.PointOn(Bone.RightFoot, new(0, -0.085f, 0.03f)));
        return left.Y < right.Y ? (Bone.LeftFoot, left) : (Bone.RightFoot, right);
    }

    /// <summary>From the ball's surface to the nearest point of either boot; below 0 where the boot is inside the ball.</summary>
    static float GapToBoot(Footballer model, Vector3 ball)
    {
        // Measures to vertices, and only to those that a foot bone carries most. With the nearest
        // 0.12 m from the ball's centre the gap is 0.01 m; at 0.09 m it is -0.02 m.
        var nearest = float.MaxValue;
        foreach (var (position, bone) in Skinned(model))
        {
            if (bone is Bone.LeftFoot or Bone.RightFoot)
                nearest = MathF.Min(nearest, Vector3.Distance(position, ball));
        }

        return nearest - BallRadius;
    }

    /// <summary>His mesh as posed, in the scene, with the bone that carries each vertex most.</summary>
    static IEnumerable<(Vector3 Position, Bone Bone)> Skinned(Footballer model)
    {
        // The matrices apply from left to right: the body's own, the lift, then his place in the
        // scene. The sequence is lazy and reads the pose as it is walked through, so use it up
        // before the model is posed again.
        var (mesh, skin, world) = (model.Body.Mesh!, model.Body.Skin!, model.Body.Local * Matrix4x4.CreateTranslation(0, model.PivotLift, 0) * model.Root.Local);
        var vertices = mesh.Vertices.ToArray();
        foreach (var vertex in vertices)
            yield return (Vector3.Transform(SkinnedPosition(vertex, skin), world), (Bone)(vertex.Bones.SecondShare > 127 ? vertex.Bones.Second : vertex.Bones.First));
    }

    /// <summary>
    /// Blends the places that the two bones would give the vertex. A SecondShare of 51 is 51 / 255
    /// = 0.2, so the first bone counts for 0.8.
    /// </summary>
    static Vector3 SkinnedPosition(Vertex vertex, Matrix4x4[] skin)
    {
        var share = vertex.Bones.SecondShare / 255f;
        return Vector3.Transform(vertex.Position, skin[vertex.Bones.First]) * (1 - share) + Vector3.Transform(vertex.Position, skin[vertex.Bones.Second]) * share;
    }

    /// <summary>
    /// His skinned mesh, with <paramref name="along"/> to the picture's right and the onlooker standing off to the side of it that a
    /// right-handed turn from <paramref name="along"/> to up points to; nearer triangles are drawn over farther ones.
    /// </summary>
    static void DrawFigure(SKCanvas canvas, Footballer model, Vector3 along, float baseline, float x0, float shade)
    {
        var mesh = model.Body.Mesh!;
        var posed = Skinned(model).Select(vertex => vertex.Position).ToArray();
        var colours = mesh.Vertices.ToArray();
        // Points towards the onlooker, so a larger depth along it is nearer. For +Z it is -X, for
        // +X it is +Z.
        var across = Vector3.Cross(along, Vector3.UnitY);
        var triangles = new List<(float Depth, SKPoint A, SKPoint B, SKPoint C, SKColor Colour)>();
        var indices = mesh.Indices.Span;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (posed[indices[i]], posed[indices[i + 1]], posed[indices[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area, under about half a square millimetre, has no usable
            // normal: normalizing a zero vector gives NaN, which would spoil the colour.
            if (normal.LengthSquared() < 1e-12f)
                continue;

            // From 0.45 for a face seen edge-on to 1 for one seen square. The absolute value makes
            // the order of a triangle's corners irrelevant.
            var light = 0.45f + 0.55f * MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), across));
            var tint = colours[indices[i]].Colour;
            // Mixes the lit colour with white: a lower shade is paler, not darker. A red of 200 in
            // full light at shade 0.5 gives 100 + 127.5, cut to 227. The two parts together do not
            // pass 255.
            var colour = new SKColor((byte)(tint.R * light * shade + 255 * (1 - shade)), (byte)(tint.G * light * shade + 255 * (1 - shade)), (byte)(tint.B * light * shade + 255 * (1 - shade)));
            triangles.Add((Vector3.Dot((a + b + c) / 3, across), Project(a), Project(b), Project(c), colour));
        }

        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var path = new SKPath();
        // There is no depth buffer, so the farthest triangles are painted first. The sorting holds
        // within one figure only; a figure drawn later covers the earlier ones it overlaps.
        foreach (var triangle in triangles.OrderBy(triangle => triangle.Depth))
        {
            path.Reset();
            path.MoveTo(triangle.A);
            path.LineTo(triangle.B);
            path.LineTo(triangle.C);
            path.Close();
            paint.Color = triangle.Colour;
            canvas.DrawPath(path, paint);
        }

        // Heights are subtracted because the picture's Y runs downwards; a point at height 0 lands
        // on the ground line.
        SKPoint Project(Vector3 point) => new(x0 + Vector3.Dot(point, along) * PixelsAMetre, baseline - point.Y * PixelsAMetre);
    }

    static void DrawGround(SKCanvas canvas, float baseline)
    {
        using var line = new SKPaint { Color = SKColors.DarkGreen, StrokeWidth = 1.5f };
        canvas.DrawLine(0, baseline, canvas.DeviceClipBounds.Width, baseline, line);
    }

    static void Label(SKCanvas canvas, string text, float y)
    {
        using var font = new SKFont(SKTypeface.Default, 15);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.DrawText(text, 12, y, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// Replaces a picture left by an earlier run. The folder must already exist, which
    /// ScreensDirectory sees to.
    /// </summary>
    static void Save(SKSurface surface, string file)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);
    }

    static string ScreensDirectory()
    {
        // Climbs from the program's own folder, not the working directory, to the first one that
        // holds the solution file. Past the top of the drive Parent is null, which ends the search
        // with the exception.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Pelloran.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The strips are written inside the repository, which this tool must run from.");
        return root.CreateSubdirectory(Path.Combine("artifacts", "screens")).FullName;
    }
}
