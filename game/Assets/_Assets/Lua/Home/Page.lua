-- The base of what the menu opens. A page names its template and fills it in Start; the back key closes it.
class("Page", Behaviour)

Page.template = "Pages/Page"

-- Called on the class. The template may bring a LuaComponent without a class, for its variables. The window's title
-- and close button are wired where the template has them.
function Page:Open(titleKey)
    local name = self.__fullname
    OrviaLoading.loading:Begin("mini", name)
    Files.Spawn(self.template, "Canvas", function(object)
        OrviaLoading.loading:End(name)
        Page.ShowWhenTappable(object)
        object.Name = name
        local component = object:GetOrAddComponent(self.Update and LuaComponent_Update or LuaComponent)
        component:ConnectLuaClass(name)

        local page = component.luaClassObject
        OrviaApplicationEvent.TakeBackKey(page)
        if object.Transform:Find("Window") then
            page:Find("Window/Ribbon/Title", SymbolText):SetSymbolText(titleKey)
            page:OnClick("Window/Btn_Close", function() page:Close() end)
        end
    end)
end

-- For some frames after a loading screen closes every tap is ignored, so the page stays hidden until then: what the
-- player sees takes taps.
function Page.ShowWhenTappable(object)
    local loading, group = OrviaLoading.loading, object:GetOrAddComponent(Ludo.UI.CanvasGroup)
    group.Alpha = 0
    local waiting
    waiting = timer.every(0, function()
        if object.IsDestroyed or (loading:GetLoadingMode() == nil and not loading.stopOrviaClick) then
            timer.cancel(waiting)
            if not object.IsDestroyed then group.Alpha = 1 end
        end
    end)
end

function Page:OnBack()
    self:Close()
end

-- Lets go of the template's folder too, so that what only the page drew is freed with it; the next opening loads it
-- again under its loading screen. The page lasts to the end of the frame, and what it started may still call back in
-- it: such a callback asks isClosed before it reaches for the page's files.
function Page:Close()
    self.isClosed = true
    Ludo.GameObject.Destroy(self.component.GameObject)
    Files.Release(self.template:match(".*/"))
end
