-- The interface's words in the player's language, from the files in Languages/. A label with a SymbolText follows a
-- change by itself.
Texts = {}

local Tongue = Ludo.SystemLanguage
local FIRST_LANGUAGE = Tongue.ChineseTraditional
local FILES = {
    [Tongue.ChineseTraditional] = "ChineseTraditional",
    [Tongue.ChineseSimplified] = "ChineseSimplified",
    [Tongue.English] = "English",
}

function Texts.Get(key)
    return SymbolManager.Translate("Text", key)
end

-- Only the words that are built in, in the stored language: enough for the title, and no download.
function Texts.LoadBuiltIn()
    local file = FILES[UserDefault.GetInt("game_language", FIRST_LANGUAGE)] or FILES[FIRST_LANGUAGE]
    SymbolManager.CreateLibrary("Text")
    -- Lines of "key = value", read as the language packages are.
    for line in Ludo.Resources.Load("Languages/" .. file, Ludo.TextAsset).Text:gmatch("[^\r\n]+") do
        local key, value = line:match("^%s*([^=]-)%s*=%s*(.-)%s*$")
        if key and key ~= "" and value ~= "" and not line:find("^//") then
            SymbolManager.AddSymbol("Text", key, (value:gsub("\\n", "\n")))
        end
    end
    SymbolManager.NotifyUpdateSymbols()
end

-- Takes up the stored language.
function Texts.Load(done)
    Texts.Switch(UserDefault.GetInt("game_language", FIRST_LANGUAGE), done)
end

function Texts.Switch(language, done)
    local switching = Language.SwitchLanguage(language)
    -- The built-in texts are there at once; the package's follow when it has loaded.
    SymbolManager.NotifyUpdateSymbols()
    switching
        :Success(function()
            SymbolManager.NotifyUpdateSymbols()
            done()
        end)
        :Fail(function() Popup.NoNetwork(0, function() Texts.Switch(language, done) end) end)
end
