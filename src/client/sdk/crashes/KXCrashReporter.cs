/*
 * Listens to the engine's console and records each logged exception with Crashlytics on Android.
 * OnWake keeps a single reporter across scenes and hooks HandleLog, provided the crash SDK
 * answers. HandleLog splits the message and parses the trace, then Record builds a Java exception
 * with those frames through JNI and passes it to the SDK. The Java references made on the way
 * gather in one static list, which HandleLog empties at the end.
 */
using System.Globalization;
using Ludo.Java;

namespace Praxon;

/// <summary>Hands the exceptions in the engine's console to the crash-report SDK, as Java exceptions.</summary>
public sealed partial class KXCrashReporter : Component
{
    private const string kitName = "Ludo-Crashlytics";

    private static readonly List<LocalReference> references = [];
    private static KXCrashReporter? instance;

    /// <summary>Writes a debug line to the phone's system log, where there is one.</summary>
    public static void Log(string kit, string message) =>
        JavaClass.Find("android.util.Log")?.CallStatic("d", kit, message);

    protected override void OnWake()
    {
        // A second reporter removes its whole game object and leaves the first one's hook alone.
        if (IsAlive(instance))
        {
            Destroy(GameObject);
            return;
        }

        RegisterExceptionHandlers();
        instance = this;
        GameObject.KeepAcrossScenes();
    }

    private static void RegisterExceptionHandlers()
    {
        // Asked only as the reporter wakes, so the crash SDK must be started before that.
        if (!IsSDKInitialized())
        {
            Log(kitName, "Did not register exception handlers: Crashlytics SDK was not initialized");
            return;
        }

        Log(kitName, "Registering exception handlers");
        // The hook outlives a destroyed reporter, and its successor must not report everything twice.
        Debug.MessageLogged -= HandleLog;
        Debug.MessageLogged += HandleLog;
    }

    private static bool IsSDKInitialized()
    {
        if (!Application.IsAndroid) return false;
        // A missing class or a failing getInstance counts as not initialized.
        try
        {
            using var sdk = new JavaClass("com.crashlytics.android.Crashlytics").CallStatic<JavaObject>("getInstance");
            return sdk != null;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public static void HandleLog(string message, string stackTraceString, LogType type)
    {
        if (type != LogType.Exception) return;
        Log(kitName, "Recording exception: " + message);
        Log(kitName, "Exception stack trace: " + stackTraceString);

        // Only the first colon splits: "A: b: c" gives "A" and "b: c". A message without one is
        // reported under the name "Exception".
        var (name, reason) = message.Split(':', 2, StringSplitOptions.TrimEntries) is [var first, var second]
            ? (first, second)
            : ("Exception", message);
        try
        {
            Record($"{name} : {reason}", ParseStackTrace(stackTraceString));
        }
        finally
        {
            // JNI frees local references by itself only on return to Java, and their number is
            // limited. A trace of 50 frames makes 4 × 50 + 6 = 206, so they are freed even when
            // recording fails.
            references.ForEach(Jni.DeleteLocalRef);
            references.Clear();
        }
    }

    private static void Record(string text, List<StackLine> frames)
    {
        var exceptionClass = Remember(Jni.FindClass("java/lang/Exception"));
        var constructor = Jni.GetMethodId(exceptionClass, "<init>", "(Ljava/lang/String;)V");
        var exception = Remember(Jni.NewObject(exceptionClass, constructor, JavaString(text)));

        // Replaces the trace that Java filled in, which would show this call and not the C# code.
        var setStackTrace = Jni.GetMethodId(exceptionClass, "setStackTrace", "([Ljava/lang/StackTraceElement;)V");
        Jni.CallVoidMethod(exception, setStackTrace, JavaStackTrace(frames));

        var sdk = Remember(Jni.FindClass("com/crashlytics/android/Crashlytics"));
        Jni.CallStaticVoidMethod(
            sdk, Jni.GetStaticMethodId(sdk, "logException", "(Ljava/lang/Throwable;)V"), exception);
    }

    private static LocalReference JavaStackTrace(List<StackLine> frames)
    {
        var elementClass = Remember(Jni.FindClass("java/lang/StackTraceElement"));
        var constructor =
            Jni.GetMethodId(elementClass, "<init>", "(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;I)V");
        var array = Remember(Jni.NewObjectArray(frames.Count, elementClass));
        // Each frame adds four references: three strings and the element.
        foreach (var (index, frame) in frames.Index())
        {
            var element = Jni.NewObject(
                elementClass, constructor, JavaString(frame.Class), JavaString(frame.Method), JavaString(frame.File),
                int.Parse(frame.Line, CultureInfo.InvariantCulture));
            Jni.SetObjectArrayElement(array, index, Remember(element));
        }
        return array;
    }

    private static LocalReference JavaString(string text) => Remember(Jni.NewString(text));

    /// <summary>
    /// Wrap each new local reference in this, or the cleanup in HandleLog will miss it.
    /// </summary>
    private static LocalReference Remember(LocalReference reference)
    {
        references.Add(reference);
        return reference;
    }
}
