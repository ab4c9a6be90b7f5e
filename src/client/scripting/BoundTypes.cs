using System.Text;
using System.Text.Json.Nodes;

// What scripts see besides the classes marked [LuaBound]. The lists are registered in this order.
[assembly: LuaBindList("Engine", "Ludo")]
[assembly: LuaBindList("Interface", "Ludo.UI")]
[assembly: LuaBindList("Library", "System")]
[assembly: LuaBindList("Game")]

[assembly: LuaBindNamespace("Ludo")]
[assembly: LuaBindNamespace("Ludo.UI")]
[assembly: LuaBindNamespace("Ludo.Sound")]
[assembly: LuaBindNamespace("Ludo.Puppets")]
[assembly: LuaBindNamespace("Ludo.Skeletons")]
[assembly: LuaBindNamespace("Ludo.Video")]
[assembly: LuaBindNamespace("Ludo.Web")]

// Ways round the bindings.
[assembly: LuaExclude("System.Reflection", "Ludo.NamedMethods", "Ludo.SavedMember", "Ludo.Vectors", "Ludo.WiredCall")]

// A script's table reaches a list's copy as a new array, so what is copied into it never reaches the script.
[assembly: LuaExclude("System.Collections.Generic.List.CopyTo")]

// What a host drives the engine with, and what the engine draws and mixes with.
[assembly: LuaExclude(
    "Ludo.Engine", "Ludo.SceneManager.DecodeAhead", "Ludo.Guarded", "Ludo.MainThread", "Ludo.Device",
    "Ludo.SystemLocale", "Ludo.SafeFile", "Ludo.WarmUp", "Ludo.InputEvent", "Ludo.InputFeed", "Ludo.InputKind",
    "Ludo.AudioOutput", "Ludo.Fade",
    "Ludo.Stage", "Ludo.BlindDisplay", "Ludo.DrawBatch", "Ludo.DrawList", "Ludo.DrawOrder", "Ludo.DrawPass",
    "Ludo.DrawState", "Ludo.Mesh", "Ludo.Vertex", "Ludo.Texture2D.IsAlphaOnly", "Ludo.Texture2D.IsResting",
    "Ludo.Texture2D.Rest", "Ludo.Texture2D.Wake", "Ludo.Texture.IsHalvedOnDevice", "Ludo.Texture2D.CanBeHalved",
    "Ludo.Texture2D.BringBackPixels",
    "Ludo.UI.Masking", "Ludo.UI.StencilMark", "Ludo.UI.StencilMaterials")]

// What reads content files; scripts get the assets.
[assembly: LuaExclude(
    "Ludo.AssetImport", "Ludo.AssetImporter", "Ludo.BundleFile", "Ludo.ContentCheck", "Ludo.ContentEntry",
    "Ludo.ContentNode", "Ludo.ContentPaths", "Ludo.ContentReader", "Ludo.ContentTypes", "Ludo.ExpansionFile")]

// Element types for arrays, and nothing more: their values are Lua's own.
[assembly: LuaBind(typeof(bool), Only = [])]
[assembly: LuaBind(typeof(byte), Only = [])]
[assembly: LuaBind(typeof(int), Only = [])]
[assembly: LuaBind(typeof(long), Only = [])]
[assembly: LuaBind(typeof(float), Only = [])]
[assembly: LuaBind(typeof(double), Only = [])]
[assembly: LuaBind(typeof(string), Only = [])]
[assembly: LuaBind(typeof(object), Only = [])]

// Scripts can neither make nor read a notification's buttons, so they pass none.
[assembly: LuaBind(typeof(Praxon.LocalNotification.Action), Only = [])]

// The engine's vectors, under the engine's name.
[assembly: LuaBind(typeof(Vector2), Name = "Ludo.Vector2", Only =
[
    "new", "X", "Y", "Zero", "One", "Length", "LengthSquared",
    "Abs", "Clamp", "Distance", "Dot", "Lerp", "Max", "Min", "Normalize", "Reflect",
])]
[assembly: LuaBind(typeof(Vector3), Name = "Ludo.Vector3", Only =
[
    "new", "X", "Y", "Z", "Zero", "One", "Length", "LengthSquared",
    "Abs", "Clamp", "Cross", "Distance", "Dot", "Lerp", "Max", "Min", "Normalize", "Reflect", "Transform",
])]
[assembly: LuaBind(typeof(Vector4), Name = "Ludo.Vector4", Only = ["new", "X", "Y", "Z", "W", "Zero", "One", "Lerp"])]
[assembly: LuaBind(typeof(Quaternion), Name = "Ludo.Quaternion", Only =
[
    "new", "X", "Y", "Z", "W", "Identity", "CreateFromAxisAngle", "Inverse", "Lerp", "Normalize", "Slerp",
])]

[assembly: LuaBind(typeof(IEnumerator), Only = ["MoveNext", "Current"])]
[assembly: LuaBind(typeof(Exception), Only = ["Message", "InnerException"])]
[assembly: LuaBind(typeof(Encoding), Only = ["UTF8", "Unicode", "ASCII", "GetBytes", "GetString"])]
[assembly: LuaBind(typeof(DateTime), Only =
[
    "new", "Now", "UtcNow", "Today", "UnixEpoch", "Year", "Month", "Day", "DayOfWeek", "Hour", "Minute", "Second",
    "Millisecond", "Date", "AddDays", "AddHours", "AddMinutes", "AddSeconds", "ToLocalTime", "ToUniversalTime",
])]
[assembly: LuaBind(typeof(TimeSpan), Only =
[
    "new", "Zero", "Days", "Hours", "Minutes", "Seconds", "FromSeconds",
    "TotalDays", "TotalHours", "TotalMinutes", "TotalSeconds", "TotalMilliseconds",
])]

// Members and elements are reached as those of any map or list.
[assembly: LuaBind(typeof(JsonNode), Only = ["Parse", "ToJsonString", "DeepClone"])]
[assembly: LuaBind(typeof(JsonObject), Only = ["new"])]
[assembly: LuaBind(typeof(JsonArray), Only = ["new"])]
