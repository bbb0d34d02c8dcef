/*
 * Collects events and sends them in batches. Report turns each into a record held by both the
 * journal, which keeps the newest, and the buffer, which keeps what is unsent; Send stamps the
 * buffered records, optionally appends them to a file and empties the buffer. Tick calls Send when
 * the interval has passed, and OnQuitting calls it at the end of the run. Attach must run first,
 * as it supplies the clock, and until Activate accepts settings with an API key, Report drops and
 * counts named events and Send does nothing.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brakkel.Engine;

/// <summary>
/// The run's analytics stand-in: the journal, the buffer of unsent events, the send timer (after the scripts'
/// Update) and the send at quit.
/// </summary>
internal sealed class AnalyticsSystem : IEngineSystem
{
    /// <summary>
    /// Shares its record objects with the buffer, so marking one as sent there shows here too.
    /// Trimming this list does not touch the buffer: an event can leave the journal and still be
    /// sent.
    /// </summary>
    private readonly List<AnalyticsEventRecord> journal = new();
    private readonly List<AnalyticsEventRecord> buffer = new();
    private EngineContext context = null!;
    private AnalyticsSettings? settings;
    private long nextSequence = 1;
    private float lastSend;
    private bool warnedInactive;
    private bool fileFailed;

    public bool IsActivated => settings is not null;

    public IReadOnlyList<AnalyticsEventRecord> Journal => journal;

    public int BufferedCount => buffer.Count;

    public int DroppedBeforeActivation { get; private set; }

    public void Attach(EngineContext engineContext)
    {
        context = engineContext;
        context.Phases.Add(LoopPhase.Update, 400, Tick);
        ApplicationEvents.Quitting += OnQuitting;
    }

    public void Activate(AnalyticsSettings newSettings)
    {
        ArgumentNullException.ThrowIfNull(newSettings);
        if (settings is not null)
        {
            Debug.LogWarning("Analytics is already activated; the second activation is ignored.");
            return;
        }

        if (string.IsNullOrWhiteSpace(newSettings.apiKey))
        {
            // This one warning says it all: the reports that follow are dropped without another line.
            Debug.LogWarning("Analytics is not activated: no API key is set.");
            warnedInactive = true;
            return;
        }

        // Kept by reference, so later edits to interval, capacity or logging take effect on next
        // use. Events dropped earlier are not replayed.
        settings = newSettings;
        lastSend = (float)context.Clock.UnscaledTime;
        Debug.Log("Analytics activated.");
    }

    public void Report(string? name, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Debug.LogError("An analytics event needs a name; the event is dropped.");
            return;
        }

        if (settings is null)
        {
            DroppedBeforeActivation++;
            if (!warnedInactive)
            {
                warnedInactive = true;
                Debug.LogWarning($"Analytics is not activated: event '{name}' and any others before activation are not reported.");
            }

            return;
        }

        var list = new List<AnalyticsParameter>();
        if (parameters is not null)
        {
            foreach (var (key, value) in parameters)
            {
                // Parameters are copied into a list at once, so the caller may reuse its
                // collection; the values themselves are kept as given. The type name is the
                // runtime one: 3 gives Int32.
                list.Add(new AnalyticsParameter(key ?? string.Empty, value, value?.GetType().Name ?? "null"));
            }
        }

        var record = new AnalyticsEventRecord(nextSequence++, (float)context.Clock.UnscaledTime, name, list.ToArray());
        int capacity = Math.Max(settings.journalCapacity, 1);
        if (journal.Count >= capacity)
        {
            // Makes room for the one record about to be added. If the capacity drops from 1000 to
            // 10 with a full journal, 991 go, 9 stay, and the new one makes 10.
            journal.RemoveRange(0, journal.Count - capacity + 1);
        }

        journal.Add(record);
        buffer.Add(record);
        if (settings.logEvents)
        {
            Debug.Log($"Analytics event #{record.Sequence} '{name}' {Describe(record.Parameters)}");
        }
    }

    public void Send()
    {
        if (settings is null || buffer.Count == 0)
        {
            return;
        }

        float now = (float)context.Clock.UnscaledTime;
        foreach (var record in buffer)
        {
            // Stamped before WriteLines, which writes SentTime into the file.
            record.State = AnalyticsEventState.Sent;
            record.SentTime = now;
        }

        if (settings.writeJsonLines)
        {
            WriteLines(buffer);
        }

        if (settings.logEvents)
        {
            Debug.Log($"Analytics sent {buffer.Count} event(s).");
        }

        // Cleared even when WriteLines gave up on the file; those events count as sent and are not
        // written later.
        buffer.Clear();
        lastSend = now;
    }

    /// <summary>
    /// Builds the log form, such as { level: 3 (Int32), mode: "easy" (String) }, or {} without
    /// parameters.
    /// </summary>
    private static string Describe(IReadOnlyList<AnalyticsParameter> parameters)
    {
        var sb = new StringBuilder("{");
        for (int i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            sb.Append(i == 0 ? " " : ", ").Append(p.Key).Append(": ");
            sb.Append(p.Value is string s ? $"\"{s}\"" : Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? "null");
            sb.Append(" (").Append(p.TypeName).Append(')');
        }

        return sb.Append(parameters.Count > 0 ? " }" : "}").ToString();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool b:
                json.WriteBooleanValue(b);
                break;
            case string s:
                json.WriteStringValue(s);
                break;
            // Only finite numbers match; the writer throws on NaN and infinity, so those fall
            // through to the IFormattable case and become strings. Enums land there too and are
            // written by name.
            case float f when float.IsFinite(f):
                json.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                json.WriteNumberValue(d);
                break;
            case decimal m:
                json.WriteNumberValue(m);
                break;
            case sbyte or byte or short or ushort or int or long:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case uint or ulong:
                json.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
                break;
            case IFormattable formattable:
                json.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }

    private void WriteLines(List<AnalyticsEventRecord> records)
    {
        if (fileFailed)
        {
            return;
        }

        string path = Path.Combine(EngineStartup.DataDirectory, settings!.jsonLinesFileName);
        try
        {
            var text = new StringBuilder();
            foreach (var record in records)
            {
                using var stream = new MemoryStream();
                // Disposed before the stream is read, since that flushes the writer's last bytes
                // into it.
                using (var json = new Utf8JsonWriter(stream))
                {
                    json.WriteStartObject();
                    json.WriteNumber("seq", record.Sequence);
                    json.WriteNumber("time", record.Time);
                    json.WriteString("name", record.Name);
                    json.WriteStartArray("params");
                    foreach (var p in record.Parameters)
                    {
                        json.WriteStartObject();
                        json.WriteString("key", p.Key);
                        json.WriteString("type", p.TypeName);
                        json.WritePropertyName("value");
                        WriteValue(json, p.Value);
                        json.WriteEndObject();
                    }

                    json.WriteEndArray();
                    json.WriteNumber("sent", record.SentTime ?? 0f);
                    json.WriteEndObject();
                }

                // The writer neither indents nor leaves raw line breaks in strings, so each record
                // stays on one line; the batch is gathered here and appended in a single call.
                text.Append(Encoding.UTF8.GetString(stream.ToArray())).Append('\n');
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One error line, then the journal alone: losing the file must not stop the game.
            fileFailed = true;
            Debug.LogError($"Analytics could not write '{path}': {e.Message}. Events stay in memory only.");
        }
    }

    private void Tick()
    {
        if (settings is null || buffer.Count == 0)
        {
            return;
        }

        // The interval runs from activation or from the last send that had events, not from the
        // oldest waiting one. With 20 seconds, a last send at 30 and an event at 65, the next Tick
        // sends it. A negative interval counts as 0, so waiting events go out at each Tick.
        if ((float)context.Clock.UnscaledTime - lastSend >= MathF.Max(settings.sendInterval, 0f))
        {
            Send();
        }
    }

    /// <summary>
    /// Leaves the static event before the check, so a system answers one quit only, even if another
    /// run is current.
    /// </summary>
    private void OnQuitting()
    {
        // Runs end one after another in a process; only the run that is ending sends.
        ApplicationEvents.Quitting -= OnQuitting;
        if (EngineContext.Current.FindSystem<AnalyticsSystem>() == this)
        {
            Send();
        }
    }
}
