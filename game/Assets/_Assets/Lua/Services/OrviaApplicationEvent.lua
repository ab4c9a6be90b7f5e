-- Focus, pause and the back key. The key does not come here while one of the client's popups is open.
class("OrviaApplicationEvent", Behaviour)

local screens = {}

local function forgetClosedScreens()
    for i = #screens, 1, -1 do
        if screens[i].component.IsDestroyed then table.remove(screens, i) end
    end
end

-- From now on, and for as long as its object lasts, the key calls this screen's OnBack, unless a newer one takes it.
function OrviaApplicationEvent.TakeBackKey(screen)
    forgetClosedScreens()
    table.insert(screens, screen)
end

local function onBack()
    if OrviaLoading.loading:GetLoadingMode() then return end
    forgetClosedScreens()

    if #screens > 0 then
        screens[#screens]:OnBack()
    else
        Popup.Ask(Texts.Get("Quit.Title"), Texts.Get("Quit.Ask"),
            { VelviSetup.MSG_BUTTON_YES, OrviaApplicationUtil.QuitGame }, { VelviSetup.MSG_BUTTON_NO })
    end
end

function OrviaApplicationEvent:Awake()
    self.component.GameObject:SendMessage("OnApplicationBack", onBack)
end

-- A paused app may be ended without another word.
function OrviaApplicationEvent:OnApplicationPause(isPaused)
    if isPaused then UserDefault.Save() end
end
