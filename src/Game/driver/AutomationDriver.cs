/*
 * Turns one line of JSON into one action on the running game and one line of JSON in reply. Handle
 * picks a method by the "cmd" string; that method checks its arguments, acts through the engine,
 * the host, the pad or reflection, and builds its answer with Ok. A refused argument is thrown as
 * a DriverError, which Handle turns into an error answer, so the command methods need no error
 * path of their own. Game frames run only where a command calls host.Step. "get" and "set" share
 * the lookups StaticMember and FieldMember, which describe what they find as a Member.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using PattyRush.Engine;
using PattyRush.Engine.Animation;
using PattyRush.Engine.Input;
using PattyRush.Engine.Scene;
using PattyRush.Engine.UI;
using PattyRush.Game.Controls;
using PattyRush.Game.Platform;
using PattyRush.Rules;

namespace PattyRush.Game.Driver;

/// <summary>
/// The automation driver: one JSON command a line in, one JSON answer a line out. Virtual time moves
/// only when told to. Unknown commands, bad JSON and bad arguments answer ok:false and the driver goes on.
/// </summary>
public sealed class AutomationDriver(GameEngine engine, IDriverHost host, CaptureLog log, AdjustableClock clock, PadControls? pad = null)
{
    /// <summary>
    /// The window's pad is taken over when there is one, because each PadControls keeps its own
    /// pointer and its own brackets: with two of them a "pad" command would start from a different
    /// place than the player's stick left.
    /// </summary>
    private readonly PadControls _pad = pad ?? new PadControls(engine);

    /// <summary>
    /// Only used to turn seconds into a number of steps. host.Step takes no duration, so the host
    /// has to step by this same length for "advance" to cover the time it was asked for.
    /// </summary>
    public const double FrameSeconds = 1.0 / 60;
    /// <summary>The most game time one "advance" runs: an hour (headless, a few seconds of wall time).</summary>
    public const double MaxAdvanceSeconds = 3600;
    /// <summary>The most frames one "frames" runs: the same hour of frames.</summary>
    public const int MaxFrames = 216_000;
    /// <summary>The most one "clock advance" moves the local clock, either way: 100 years.</summary>
    public const double MaxClockStepSeconds = 100 * 365.25 * 86400;
    /// <summary>
    /// Bounds the "static" expressions: only types in the assembly that holds this class are
    /// searched.
    /// </summary>
    private static readonly Assembly GameAssembly = typeof(AutomationDriver).Assembly;

    /// <summary>Set by the "app quit" command: the caller ends the process after answering.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Runs one command line and returns its answer line.</summary>
    public string Handle(string line)
    {
        // Everything, the parsing included, runs inside the try. An exception thrown by an
        // operation or a property accessor called through reflection arrives wrapped in a
        // TargetInvocationException, and the inner one is reported, since the wrapper's own
        // message says nothing of the cause.
        try
        {
            // The elements read from this document die with it at the end of the method, so a
            // command must finish with them before it returns; a routine started by "call" may
            // only keep converted values.
            using var doc = JsonDocument.Parse(line);
            var cmd = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object, so
            // a line such as 42 or [] gets this message and not an exception's.
            if (cmd.ValueKind != JsonValueKind.Object || !cmd.TryGetProperty("cmd", out var name) || name.ValueKind != JsonValueKind.String)
                return Error("a command is a JSON object with a string \"cmd\"");
            // Only the chosen arm reads its arguments. For "set", a "value" of null counts as
            // given and goes on to the member's own null check; just an absent one is refused
            // here.
            return name.GetString() switch
            {
                "advance" => Advance(Number(cmd, "seconds")),
                "frames" => Frames(Number(cmd, "n")),
                "tap" => Tap(Str(cmd, "path")),
                "key" => PressKey(Str(cmd, "key")),
                "pad" => PressPad(Str(cmd, "button")),
                "call" => Call(cmd),
                "get" => Ok(w => { w.WritePropertyName("value"); JsonValues.Write(w, Get(Str(cmd, "expr"))); }),
                "set" => Set(Str(cmd, "expr"), cmd.TryGetProperty("value", out var v) ? v : throw new DriverError("\"value\" is missing")),
                "app" => App(Str(cmd, "event")),
                "clock" => Clock(cmd),
                "screenshot" => host.Screenshot(Str(cmd, "file")) is { } why ? Error(why) : Ok(),
                "ads" => Ads(cmd),
                var other => Error($"unknown command \"{other}\""),
            };
        }
        catch (JsonException e) { return Error("bad JSON: " + e.Message); }
        catch (DriverError e) { return Error(e.Message); }
        catch (TargetInvocationException e) when (e.InnerException is not null) { return Error(e.InnerException.GetType().Name + ": " + e.InnerException.Message); }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentException or InvalidOperationException or FormatException or InvalidCastException or IndexOutOfRangeException or NullReferenceException or OverflowException or FieldAccessException)
        {
            // Types outside the filter leave Handle and reach the caller, unless they were thrown
            // inside a reflected call and so came wrapped. A new command that can fail in another
            // way needs its type added here or a DriverError of its own.
            return Error(e.GetType().Name + ": " + e.Message);
        }
    }

    private static string Ads(JsonElement cmd)
    {
        // A missing ad service fails this pattern as well and gets the same answer.
        if (Services.Ads is not Platform.Ads.HouseAds house) return Error("this run's ad networks are not the in-process ones");
        // A command with none of the three actions changes nothing, which makes a bare "ads" a way
        // to read the state.
        return AdsCommand.Apply(cmd, house) is { } why ? Error(why) : Ok(w => AdsCommand.WriteState(w, house));
    }

    private string Advance(double seconds)
    {
        // Written as a negated range so that NaN, for which each comparison is false, would be
        // refused along with negative, huge and infinite values.
        if (!(seconds >= 0 && seconds <= MaxAdvanceSeconds)) throw new DriverError($"\"seconds\" must be from 0 to {MaxAdvanceSeconds} (send several advances for more)");
        // Rounds to the nearest whole frame: 0.5 s gives 30 steps, 0.01 s gives 1 (0.6 rounded up)
        // and 0.008 s gives 0 (0.48 rounded down). The remainder isn't carried to the next
        // "advance", so many tiny advances may add up to no time at all; use "frames" for exact
        // steps.
        int frames = (int)Math.Round(seconds / FrameSeconds);
        for (int i = 0; i < frames; i++) host.Step();
        return Ok(w => { w.WriteNumber("time", engine.Time.Now); w.WriteString("scene", engine.Scenes.ActiveSceneName); });
    }

    private string Frames(double count)
    {
        // The number arrives as a double, so 2.0 passes and 2.5 is refused. The range check comes
        // before the cast below, which keeps the cast within an int.
        if (!(count >= 0 && count <= MaxFrames) || count != Math.Floor(count)) throw new DriverError($"\"n\" must be a whole number from 0 to {MaxFrames}");
        int n = (int)count;
        for (int i = 0; i < n; i++) host.Step();
        return Ok(w => { w.WriteNumber("time", engine.Time.Now); w.WriteString("scene", engine.Scenes.ActiveSceneName); });
    }

    /// <summary>
    /// Clicks the button component directly, with no pointer position and no hit test, so a button
    /// covered by another can be reached too; "pad" with "a" goes through the pointer instead. No
    /// frame is run, so effects that need one show after the next "advance" or "frames".
    /// </summary>
    private string Tap(string path)
    {
        var node = FindNode(path);
        if (!node.ActiveInHierarchy) throw new DriverError($"node '{path}' is inactive");
        var button = node.GetComponent<Button>() ?? throw new DriverError($"node '{path}' is not a button");
        if (!button.Interactable || !button.Enabled) throw new DriverError($"button '{path}' is not interactable");
        button.Click();
        return Ok();
    }

    private string PressKey(string name)
    {
        var key = ParseKey(name);
        // The host has first claim on a key. When it takes the key, the engine doesn't see it and
        // no frame is run; otherwise one step follows, so that the game has handled the key before
        // the answer.
        if (!host.HandleHostKey(key))
        {
            engine.Input.KeyPressed(key);
            host.Step();
        }
        return Ok();
    }

    /// <summary>Presses a pad button for one frame and releases it the next, as a player's thumb does.</summary>
    private string PressPad(string name)
    {
        var button = name.Trim().ToLowerInvariant() switch
        {
            "a" => PadButton.A, "b" => PadButton.B, "x" => PadButton.X, "y" => PadButton.Y,
            "start" => PadButton.Start, "back" => PadButton.Back,
            "up" => PadButton.Up, "down" => PadButton.Down, "left" => PadButton.Left, "right" => PadButton.Right,
            _ => throw new DriverError($"unknown pad button \"{name}\" (a, b, x, y, start, back, up, down, left, right)"),
        };
        // The step between press and release puts them in different frames, and the second step
        // lets the game react to the release before the answer is written. A "pad" command
        // therefore costs two steps, also for the buttons whose Release does nothing.
        _pad.Press(button);
        host.Step();
        _pad.Release(button);
        host.Step();
        return Ok(w =>
        {
            w.WriteStartArray("pointer");
            w.WriteNumberValue(_pad.Pointer.X);
            w.WriteNumberValue(_pad.Pointer.Y);
            w.WriteEndArray();
            // Null when the pointer is over nothing; WriteString then writes a JSON null.
            w.WriteString("hover", engine.Input.Hovered?.Node.Path);
        });
    }

    internal static Key ParseKey(string name)
    {
        var n = name.Trim().ToLowerInvariant();
        // Digits and letters are found by offset, "7" as D0 + 7 and "c" as A + 2, so D0 to D9 and
        // A to Z must each stay consecutive in Key.
        if (n.Length == 1 && char.IsDigit(n[0])) return Key.D0 + (n[0] - '0');
        if (n.Length == 1 && n[0] is >= 'a' and <= 'z') return Key.A + (n[0] - 'a');
        return n switch
        {
            "escape" or "esc" => Key.Escape,
            "enter" or "return" => Key.Enter,
            "space" => Key.Space,
            "f3" => Key.F3,
            "f11" => Key.F11,
            "backspace" => Key.Backspace,
            "tab" => Key.Tab,
            "left" => Key.Left,
            "right" => Key.Right,
            "up" => Key.Up,
            "down" => Key.Down,
            _ => throw new DriverError($"unknown key \"{name}\""),
        };
    }

    private string Call(JsonElement cmd)
    {
        var node = FindNode(Str(cmd, "node"));
        var component = ComponentOn(node, Str(cmd, "component"));
        string methodName = Str(cmd, "method");
        // An absent "args", or one that isn't an array, counts as no arguments.
        var args = cmd.TryGetProperty("args", out var a) && a.ValueKind == JsonValueKind.Array ? a.EnumerateArray().ToArray() : [];
        // An overload is chosen by name and number of arguments alone; of two that match, the
        // first one reflection lists is taken, and a value that doesn't fit its parameter fails in
        // the conversion below.
        var method = component.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(m => m.Name == methodName && m.GetParameters().Length == args.Length)
            ?? throw new DriverError($"{component.GetType().Name} has no public operation {methodName} taking {args.Length} argument(s)");
        var parameters = method.GetParameters();
        var values = new object?[args.Length];
        for (int i = 0; i < args.Length; i++) values[i] = JsonValues.Convert(args[i], parameters[i].ParameterType);
        var result = method.Invoke(component, values);
        // Invoking an iterator method only creates its enumerator and runs none of its body, so it
        // is handed to the component as a routine, and the answer doesn't wait for it to end. A
        // result of another type is dropped.
        if (result is IEnumerator<Engine.Time.Wait> routine) component.StartRoutine(methodName, routine);
        return Ok();
    }

    private object? Get(string expr)
    {
        if (expr == "scene") return engine.Scenes.ActiveSceneName;
        if (expr == "log") return log.Drain();
        // Splits at the first colon, so the argument may hold further ones.
        int colon = expr.IndexOf(':');
        if (colon < 0) throw new DriverError($"unknown expression \"{expr}\"");
        string kind = expr[..colon], arg = expr[(colon + 1)..];
        switch (kind)
        {
            case "static": { var (member, _) = StaticMember(arg); return member.Get(null); }
            case "field": { var (target, member) = FieldMember(arg); return member.Get(target); }
            case "pref": return Services.Settings.GetRaw(arg);
            case "text": return (FindNode(arg).GetComponent<Text>() ?? throw new DriverError($"node '{arg}' has no text")).Value;
            case "active": return FindNode(arg).ActiveInHierarchy;
            // Reads this flag alone. "tap" also wants the button enabled and its node active, so
            // true here doesn't promise that a tap is accepted.
            case "interactable": return (FindNode(arg).GetComponent<Button>() ?? throw new DriverError($"node '{arg}' is not a button")).Interactable;
            case "sprite": return ImageOf(arg).Sprite;
            case "fill": return ImageOf(arg).FillAmount;
            case "color": { var n = FindNode(arg); return (n.GetComponent<Graphic>() ?? throw new DriverError($"node '{arg}' has no picture or text")).Color; }
            case "state": return (FindNode(arg).GetComponent<Animator>() ?? throw new DriverError($"node '{arg}' has no animator")).CurrentState;
        }
        throw new DriverError($"unknown expression kind \"{kind}\"");
    }

    private string Set(string expr, JsonElement value)
    {
        // Without a colon the whole expression is taken as the kind, so "scene", which "get" can
        // read, ends in the refusal at the bottom.
        int colon = expr.IndexOf(':');
        string kind = colon < 0 ? expr : expr[..colon], arg = colon < 0 ? "" : expr[(colon + 1)..];
        switch (kind)
        {
            case "static":
            {
                var (member, owner) = StaticMember(arg);
                // Conversion and refusal both come before the write, so a refused value leaves the
                // game as it was.
                var given = member.Convert(value);
                if (GuardedStatics.Refusal(owner, member.Name, given, engine.Scenes.ActiveSceneName) is { } why) throw new DriverError(why);
                // False means that the field has no writer of its own and is set directly. For the
                // coin balance, going from 100 to 250 becomes a change of +150 through the game's
                // writer, and the direct set must then be skipped.
                if (!GuardedStatics.SetThroughTheGame(owner, member.Name, given)) member.Set(null, given);
                break;
            }
            case "field": { var (target, member) = FieldMember(arg); member.SetFrom(target, value); break; }
            case "pref":
            {
                var store = Services.Settings;
                switch (value.ValueKind)
                {
                    case JsonValueKind.String: store.SetString(arg, value.GetString()!); break;
                    // The way the number is written decides the stored type: 5 is an int, while
                    // 5.0 and 5e0 are floats, and so is 3000000000, which doesn't fit an int.
                    // Expected repeats these cases and must change with them.
                    case JsonValueKind.Number when IsIntegerLiteral(value) && value.TryGetInt32(out var i): store.SetInt(arg, i); break;
                    case JsonValueKind.Number: store.SetFloat(arg, (float)value.GetDouble()); break;
                    default: throw new DriverError("a pref value is an integer, a float or a string");
                }
                // Reads the value back, as the setters report no failure here. Equals on boxed
                // values compares the type too, so an int 5 kept as a float 5 counts as refused.
                // The flush comes only after this check.
                if (store.GetRaw(arg) is not { } kept || !kept.Equals(Expected(value)))
                    throw new DriverError($"the settings store refused the value of \"{arg}\" (see the log)");
                store.Flush();
                break;
            }
            default: throw new DriverError($"\"{kind}\" values can't be set");
        }
        return Ok();
    }

    /// <summary>The value a pref set stores for <paramref name="value"/>.</summary>
    private static object? Expected(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when IsIntegerLiteral(value) && value.TryGetInt32(out var i) => i,
        _ => (float)value.GetDouble(),
    };

    private static bool IsIntegerLiteral(JsonElement e)
    {
        // The raw text is needed because the parsed number no longer tells 2 from 2.0.
        var raw = e.GetRawText();
        return raw.IndexOfAny(['.', 'e', 'E']) < 0;
    }

    private string App(string ev)
    {
        switch (ev)
        {
            case "pause": engine.ApplicationPause(true); break;
            case "resume": engine.ApplicationPause(false); break;
            case "quit": engine.ApplicationQuit(); QuitRequested = true; break;
            default: throw new DriverError($"unknown app event \"{ev}\"");
        }
        return Ok();
    }

    private string Clock(JsonElement cmd)
    {
        // "set" wins when both are given. Neither one runs a frame: this moves the local clock
        // only, not the engine's time.
        if (cmd.TryGetProperty("set", out var set))
        {
            // A date alone means midnight, and a text with an offset or a Z is converted to the
            // machine's local time.
            if (!DateTime.TryParse(set.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
                throw new DriverError("\"set\" is a date and time such as 2026-03-14T10:00:00");
            clock.Set(moment);
        }
        else if (cmd.TryGetProperty("advance", out var by))
        {
            // Anything but a number becomes NaN, which fails the range test below and so gets the
            // same message as a step that is too long.
            double seconds = by.ValueKind == JsonValueKind.Number ? by.GetDouble() : double.NaN;
            if (!(Math.Abs(seconds) <= MaxClockStepSeconds)) throw new DriverError($"\"advance\" is a number of seconds from -{MaxClockStepSeconds} to {MaxClockStepSeconds}");
            clock.Advance(TimeSpan.FromSeconds(seconds));
        }
        else throw new DriverError("clock takes \"set\" or \"advance\"");
        return Ok(w => w.WriteString("now", clock.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture)));
    }

    // ---- lookups ----
    private Node FindNode(string path) => engine.Scenes.FindOrNull(path) ?? throw new DriverError($"no node '{path}' in scene '{engine.Scenes.ActiveSceneName}'");

    private Image ImageOf(string path) => FindNode(path).GetComponent<Image>() ?? throw new DriverError($"node '{path}' has no picture");

    /// <summary>
    /// Matches the exact short name of the component's own class, so a base class's name doesn't
    /// find a derived component. Destroyed components are passed over, and the first match wins.
    /// </summary>
    private static Component ComponentOn(Node node, string typeName) =>
        node.Components.FirstOrDefault(c => !c.IsDestroyed && c.GetType().Name == typeName)
        ?? throw new DriverError($"node '{node.Path}' has no component {typeName}");

    /// <summary>"Class.field": a static field or property of a game class, and the class.</summary>
    private static (Member Member, Type Owner) StaticMember(string expr)
    {
        // Splits at the last dot so that the class may carry its namespace:
        // PattyRush.Game.Driver.AutomationDriver.MaxFrames gives the class up to AutomationDriver
        // and the member MaxFrames. The full name is the way to tell apart two classes of the same
        // short name.
        int dot = expr.LastIndexOf('.');
        if (dot < 0) throw new DriverError("a static expression is Class.field");
        string typeName = expr[..dot], memberName = expr[(dot + 1)..];
        var type = GameAssembly.GetTypes().FirstOrDefault(t => t.Name == typeName || t.FullName == typeName)
            ?? throw new DriverError($"no game class {typeName}");
        var member = Member.Of(type, memberName, BindingFlags.Static) ?? throw new DriverError($"{typeName} has no class-level field {memberName}");
        return (member, type);
    }

    /// <summary>"Path/Component.field": a field of a component on the node at Path.</summary>
    private (object Target, Member Member) FieldMember(string expr)
    {
        // The last slash ends the node's path and the first dot after it ends the component's
        // name, so node names may contain dots: "Root/Panel/Button.Interactable" is the node
        // Root/Panel, the component Button and the member Interactable.
        int slash = expr.LastIndexOf('/');
        if (slash < 0) throw new DriverError("a field expression is Path/Component.field");
        var node = FindNode(expr[..slash]);
        string rest = expr[(slash + 1)..];
        int dot = rest.IndexOf('.');
        if (dot < 0) throw new DriverError("a field expression is Path/Component.field");
        var component = ComponentOn(node, rest[..dot]);
        var member = Member.Of(component.GetType(), rest[(dot + 1)..], BindingFlags.Instance | BindingFlags.Static)
            ?? throw new DriverError($"{rest[..dot]} has no field {rest[(dot + 1)..]}");
        return (component, member);
    }

    /// <summary>
    /// A field or property found by name; <see cref="Fixed"/> says why it can't be set, when it can't, and
    /// <see cref="Numbers"/> the closed set of numbers it holds, when it is marked with one, and
    /// <see cref="TakesNull"/> whether it may hold nothing (a nullable one; never a service, a number or a flag).
    /// </summary>
    private sealed record Member(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set, string? Fixed, NumberedAsAttribute? Numbers, bool TakesNull)
    {
        /// <summary>
        /// Kept between lookups because it caches what it reads; the class isn't made for use by
        /// several threads at once, so lookups belong on one thread.
        /// </summary>
        private static readonly NullabilityInfoContext Nullability = new();

        public static Member? Of(Type type, string name, BindingFlags scope)
        {
            // Private members are included. FlattenHierarchy adds the public and protected static
            // members of base classes, but a base class's private ones aren't found.
            var flags = scope | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
            // A field is preferred to a property of the same name. Fixed only records why a set is
            // impossible and the Set delegate doesn't look at it, so a value has to pass through
            // Convert before Set is called.
            if (type.GetField(name, flags) is { } f)
                return new Member(f.Name, f.FieldType, f.GetValue, f.SetValue, f.IsLiteral ? $"{name} is a constant and can't be set" : f.IsInitOnly ? $"{name} is read-only" : null,
                    f.GetCustomAttribute<NumberedAsAttribute>(), MayHoldNull(f.FieldType, () => Nullability.Create(f).WriteState));
            if (type.GetProperty(name, flags) is { } p)
                return new Member(p.Name, p.PropertyType, p.GetValue, p.SetValue, p.CanWrite ? null : $"{name} is read-only",
                    p.GetCustomAttribute<NumberedAsAttribute>(), p.CanWrite && MayHoldNull(p.PropertyType, () => Nullability.Create(p).WriteState));
            return null;
        }

        /// <summary>
        /// A value type may hold null only as a Nullable, so its annotation isn't read. For a
        /// reference type, code without nullable annotations reports Unknown, which counts as
        /// allowed.
        /// </summary>
        private static bool MayHoldNull(Type type, Func<NullabilityState> annotated) =>
            type.IsValueType ? Nullable.GetUnderlyingType(type) is not null : annotated() != NullabilityState.NotNull;

        /// <summary>
        /// The JSON <paramref name="value"/> as this member's type; refused when the member can't be set, can't
        /// hold it, or holds a closed set of numbers without it.
        /// </summary>
        public object? Convert(JsonElement value)
        {
            if (Fixed is not null) throw new DriverError(Fixed);
            if (value.ValueKind == JsonValueKind.Null && !TakesNull) throw new DriverError($"{Name} can't be set to null");
            var converted = JsonValues.Convert(value, Type);
            // Only an int is checked against the closed set; a null that the member may hold
            // passes.
            if (Numbers is { } set && converted is int number && !set.Accepts(number))
                throw new DriverError($"{number} is refused: {set.Describe()}");
            return converted;
        }

        /// <summary>Sets the member on <paramref name="target"/> to the JSON <paramref name="value"/>.</summary>
        public void SetFrom(object? target, JsonElement value) => Set(target, Convert(value));
    }

    // ---- answers ----
    /// <summary>Answers are read by people too: quotes and apostrophes stay readable (still valid JSON).</summary>
    private static readonly JsonWriterOptions JsonOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The body runs while the object is still open, so it must write named properties and close
    /// what it opens. If it throws, as a failed "get" does, the half-written buffer is dropped and
    /// Handle builds an error answer from scratch.
    /// </summary>
    private static string Ok(Action<Utf8JsonWriter>? body = null)
    {
        var buffer = new MemoryStream();
        // The writer keeps bytes of its own until it is disposed, so its block must end before the
        // buffer is read.
        using (var w = new Utf8JsonWriter(buffer, JsonOptions))
        {
            w.WriteStartObject();
            w.WriteBoolean("ok", true);
            body?.Invoke(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static string Error(string message)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, JsonOptions))
        {
            w.WriteStartObject();
            w.WriteBoolean("ok", false);
            w.WriteString("error", message);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// A value of the wrong kind is reported in the same words as an absent one.
    /// </summary>
    private static string Str(JsonElement cmd, string name) =>
        cmd.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new DriverError($"\"{name}\" (a string) is missing");

    private static double Number(JsonElement cmd, string name) =>
        cmd.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : throw new DriverError($"\"{name}\" (a number) is missing");

    /// <summary>
    /// Derives straight from Exception, so the filter in Handle doesn't cover it; its own catch
    /// sends the message as it stands, without a type name in front.
    /// </summary>
    private sealed class DriverError(string message) : Exception(message);
}
