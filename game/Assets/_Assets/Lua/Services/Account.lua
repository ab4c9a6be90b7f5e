-- The player's login: first with the publisher, then with the game's own service.
Account = {}

local onLoggedIn

-- When the player backs out of the publisher's view, nobody is called and the title takes taps again.
function Account.LogIn(isSwitching, done)
    onLoggedIn = done
    if isSwitching then
        OrviaSDK.instance:Logout()
        OrviaSDK.instance:Login()
    else
        OrviaSDK.instance:AutoLogin()
    end
end

local function enter(id, done)
    Account.id = id
    OrviaSDK.instance:GameStart(KXSDKLoginData(id, id, Save2DB.serverName, Save2DB.serverName, "{}"))
    Store.Resume()
    done()
end

-- The publisher calls these by name.
KXSDKCallbackLua = {}

-- The token is for the service to check with the publisher. Never print or store it.
function KXSDKCallbackLua.OnLoginSuccess(login)
    local done = onLoggedIn
    onLoggedIn = nil
    if not done then return end

    -- The title can be passed without a version check, and then no server is known.
    if not Save2DB.gameUrl then return enter(login.ID, done) end
    Save2DBController.Call("UserService", "login", { id = login.ID, token = login.token }, function(player)
        enter(player.id, done)
    end)
end

function KXSDKCallbackLua.OnAdsStateChange(state)
    if state == "get" then Store.AddStars(1) end
end
