-- The client's message popup, with functions for its answers.
Popup = {}

-- Each answer is { label, action }; the action, and the second answer, may be left out.
function Popup.Ask(title, content, ok, cancel)
    local options = {
        title = title,
        content = content,
        buttonOk = ok[1],
        buttonCancel = cancel and cancel[1],
        funOkName = "ok",
        funCancelName = "cancel",
        noX = cancel and "false" or "true",
    }
    local function answer(button)
        return button and button[2] and function() button[2]() end
    end
    OrviaPopup.OpenGui(options, { ok = answer(ok), cancel = answer(cancel) }, nil)
end

-- News can come at any moment, and must not take the place of a question that the game waits on.
function Popup.Tell(title, content)
    if OrviaPopup.instance then return timer.after(0.5, function() Popup.Tell(title, content) end) end
    Popup.Ask(title, content, { VelviSetup.MSG_BUTTON_YES })
end

-- A popup takes the place of the one before, so its button has to try again all that has failed meanwhile.
local retries = {}

local function takeRetries()
    local taken = retries
    retries = {}
    return taken
end

local function retryAll()
    for _, retry in ipairs(takeRetries()) do retry() end
end

local function giveUp()
    takeRetries()
    Ui_GameMain.Return()
end

-- Offers to try again or to go back to the title.
function Popup.NoNetwork(code, retry)
    table.insert(retries, retry)
    Popup.Ask(VelviSetup.MSG_NO_NETWORK_SUBJECT, Popup.WithCode(VelviSetup.MSG_NO_NETWORK_CONTENT, code),
        { VelviSetup.MSG_BUTTON_RETRY, retryAll }, { VelviSetup.MSG_BUTTON_RESETGAME, giveUp })
end

function Popup.WithCode(text, code)
    return string.format("%s\n%s[%d]", text, VelviSetup.MSG_NO_NETWORK_ERRORCODETEXT, code)
end
